/*
 * Builds a row of skill cards, each with a spinning picture strip above a title, and gives the row
 * to a UISkillSelect. Card makes the button and its UISkillButton; Window makes the strip with its
 * UIRoulette and hands back the one picture that will show the offered skill. That picture and the
 * title start blank, and the row starts 1000 below its resting place, out of sight.
 */
namespace KT.Scenes;

/// <summary>The three skill cards. They stand low enough to leave the hero in view, since the battle goes on.</summary>
internal static class SkillOffer
{
    private const int Cards = 3;
    private const float CardWidth = 332;
    /// <summary>
    /// Has to hold the window, 20 + 192, and the title, 104 + 18: together 334, which leaves 10
    /// between them.
    /// </summary>
    private const float CardHeight = 344;

    /// <summary>The name and up to two lines of what the skill does.</summary>
    private const float TitleHeight = 104;

    /// <summary>The strip's pictures from the top; null is the offered skill's. A pass ends as it began.</summary>
    private static readonly string?[] Strip = ["Damage", null, "Speed", "MaxHP", "RapidFire", "Damage"];

    /// <summary>
    /// Three ways for the strip to come to rest. The first never passes its goal, the second
    /// overshoots to 1.06 and the third to 1.02; they all end at 1, so the strip stops exactly on
    /// its picture.
    /// </summary>
    private static readonly Curve[] Settlings =
    [
        new((0, 0), (0.3f, 0.62f), (0.65f, 0.94f), (0.95f, 1), (1, 1)),
        new((0, 0), (0.3f, 0.7f), (0.7f, 1.06f), (1, 1)),
        new((0, 0), (0.35f, 0.72f), (0.7f, 0.86f), (0.88f, 1.02f), (1, 1)),
    ];

    public static UISkillSelect Build(UIActiveSkills activeSkills) =>
        Element("SkillOffer", new CanvasGroup()).At(Anchor.Bottom, 0, -1000).As(out CanvasGroup group)
            .Holding(Enumerable.Range(0, Cards).Select(Card))
            .Add(new UISkillSelect { ActiveSkills = activeSkills, CGroup = group });

    /// <summary>
    /// The touch area stays put while the body inside it is tweened, faded and shaken, so the place
    /// to press does not move with the animation.
    /// </summary>
    private static UISkillButton Card(int index)
    {
        // Centres the row on the middle card: for three cards the factor is index - 1, giving -1,
        // 0 and 1 steps of a card and a gap.
        Button button = TouchArea("Card").Sized(CardWidth, CardHeight).Pressable($"SkillCard{index}")
            .At((index - (Cards - 1) / 2f) * (CardWidth + Theme.Gap), Theme.Margin + CardHeight / 2)
            .Holding(
                Slab(Color.White, Theme.CardShape with { Outline = 6, Lip = 12 }).Named("Body").Sized(CardWidth, CardHeight)
                    .With(new Shadow(), new KeepClear()).Add(new Gradient()).As(out Gradient colours)
                    .Add(new CanvasGroup()).As(out CanvasGroup body).Holding(
                    Window(out Image icon).As(out UIRoulette roulette),
                    Text(size: 32).Wrapping().AlongBottom(TitleHeight, 18, sides: 20).As(out Label title)));

        UISkillButton card = button.Add(new UISkillButton
        {
            TweenedTransform = body.Transform,
            GDNT = colours,
            SkillIcon = icon,
            SkillTitle = title,
            Animator = body.Add(Motion("CardShake", enabled: false)),
            ScaleCurve = new Curve((0, 0), (0.18f, -0.1f), (0.55f, 0.45f), (1, 1)),
            MoveCurve = new Curve((0, 0), (0.65f, 1.12f), (1, 1)),
            TweenCanvasGroup = body,
            UIRoulette = roulette,
        });
        button.OnClick(card.OnClick);
        return card;
    }

    private static UIRoulette Window(out Image offered)
    {
        // Collected into an array because the strip and the out parameter must share the same
        // images; a lazy query would build a second set when read again.
        Image[] pictures =
        [
            .. Strip.Select((name, row) =>
                Icon(name is null ? null : "SkillIcons/" + name, 164).At(0, -row * UIRoulette.PictureSpacing)),
        ];
        // The row of the null entry, here 1, which is also where the roulette stops. Without a
        // null in Strip this would be -1 and the next line would throw.
        int finish = Array.IndexOf(Strip, null);
        offered = pictures[finish];

        return Slab(Theme.Well, Theme.WellShape with { Radius = 18, Outline = 4, Ink = Theme.Ink }).Named("Window")
            .AlongTop(192, 20, 20)
            .Holding(Element("Reel", new Clip()).Stretch(4).Holding(
                Glow(250, Theme.Blue.Top.WithAlpha(0.55f)),
                Element("Strip").Holding(pictures).As(out RectTransform strip)))
            .Add(new UIRoulette { RT = strip, RotationEases = Settlings, FinishIndex = finish });
    }
}
