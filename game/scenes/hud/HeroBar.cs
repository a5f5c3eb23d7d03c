/*
 * Builds the small world canvas that follows a hero and gives its parts to a UICombatHero. The
 * name, frame and two meters sit on one plate, which a WorldLabel also holds together with the
 * canvas group that can fade the whole bar. The canvas starts inactive, and both meters start
 * full. Meter makes the two bars alike, apart from size and colour.
 */
namespace KT.Scenes;

/// <summary>The name, health and reload over a hero.</summary>
public static class HeroBar
{
    /// <summary>Above the tallest hat. It lies on the axis that the hero turns about, so it stays put.</summary>
    private const float Height = 5.5f;

    /// <summary>
    /// The plate's width, passed on as Widest; the frame's 146 is passed on as Narrowest. Keep this
    /// the larger of the two.
    /// </summary>
    private const float NameWidth = 340;
    private const float FrameWidth = 146;

    /// <summary>Over the other bars, the countdowns and the numbers.</summary>
    private const int UserOrder = 3;

    /// <summary>
    /// Runs from red through orange and yellow-green to green. UICombatHero receives the shades in
    /// this order, so a new one belongs at its place in the scale.
    /// </summary>
    private static readonly Color[] HealthColors = [.. new[] { "#FA3E3E", "#FF922B", "#C6E03A", "#4FD568" }.Select(Color.Hex)];

    /// <summary>For a child of the hero's root.</summary>
    public static UICombatHero Build() =>
        HudStyle.WorldCanvas("HeroBar", order: 0).Placed(0, 0, -Height).Inactive().Add(new CanvasGroup()).As(out CanvasGroup fade)
            .Holding(
                Element("Plate").Sized(NameWidth, 88).At(0, 29).As(out RectTransform plate).Holding(
                    Slab(Theme.Blue, new Shape { Radius = 16, Outline = 3, Ink = Color.White }).Named("UserFrame")
                        .Sized(FrameWidth, 58).At(0, -15).As(out Image frame),
                    Text(size: Theme.SmallText).Sized(NameWidth, 34).At(0, 27).As(out Label nickname),
                    Meter(104, 14, Theme.Gold.Top, out _).At(0, -29).As(out Slider reload),
                    Meter(128, 32, Color.White, out Image fill).At(0, -9).As(out Slider health).Holding(
                        Text(size: Theme.SmallText).Stretch().As(out Label points))))
            .Add(new WorldLabel { Plate = plate, Group = fade }).As(out WorldLabel label)
            .Add(new UICombatHero
            {
                HPColors = HealthColors,
                Nickname = nickname,
                PlayerNameColor = HudStyle.Friend,
                EnemyNameColor = HudStyle.Foe,
                HPLabel = points,
                HPSlider = health,
                Fill = fill,
                ReloadingSlider = reload,
                UserFrame = frame.SceneObject,
                UserOrder = UserOrder,
                GivesWay = label,
                Widest = NameWidth,
                Narrowest = FrameWidth,
            });

    /// <summary>
    /// Hands out the fill's image so that a caller can recolour it: the health bar passes white and
    /// gives the image to UICombatHero, while the reload bar keeps its gold and discards it.
    /// </summary>
    private static Slider Meter(float width, float height, Color color, out Image fill)
    {
        // The inset equals the outline, and the fill's radius is the track's less that inset, 10 -
        // 3 = 7, so the corners stay concentric. The health bar's 128 by 32 leaves a fill of 122
        // by 26. Change the three numbers together.
        Slider meter = Slab(Theme.Well, new Shape { Radius = 10, Outline = 3, Ink = Theme.Ink }).Named("Meter")
            .Sized(width, height).FilledBy(Slab(color, Theme.FillShape with { Radius = 7 }).As(out fill), new Vector2(3));
        meter.Value = 1;
        return meter;
    }
}
