namespace KT.Scenes;

/// <summary>The card of a head or a body: its picture on its rarity's colour, over a price or the pieces collected.</summary>
public static class PartCardTemplate
{
    public const float Width = 228;
    public const float Height = 300;

    private const float FooterHeight = 52;

    /// <summary>A card to press, which shows the price of a part that is not owned.</summary>
    public static Template<UIInventoryItemView> Wardrobe { get; } = new("PartCard", () => Build(reward: false));

    /// <summary>A card that lets presses through, and calls a part that is not owned new.</summary>
    public static Template<UIInventoryItemView> Reward { get; } = new("RewardCard", () => Build(reward: true));

    /// <summary>A part's level on its badge.</summary>
    public static Image LevelBadge(float size, out Label level) =>
        Icon("UI/LevelBadge", size).Holding(Text(size: size * 0.48f).Stretch(size * 0.16f).As(out level));

    /// <summary>The little card that heads a bar of pieces.</summary>
    public static Image PiecesIcon(float size) =>
        Icon("UI/Card", size).Tinted(Theme.Gold.Top).Turned(0, 0, 10).Holding(Icon("UI/Sparkle", size * 0.5f).At(0, size / 32));

    /// <summary>The icon of whichever the part raises, health or damage, and by how much.</summary>
    public static LineLayout Bonus(float textSize, out Image health, out Image damage, out Label percent) => Row(
        4,
        Icon("UI/Heart", textSize * 1.3f).As(out health),
        Icon("UI/Damage", textSize * 1.3f).As(out damage),
        Text(size: textSize).Hugging(textSize * 3.4f).As(out percent));

    private static UIInventoryItemView Build(bool reward)
    {
        var frame = new Shape { Radius = Theme.CardShape.Radius + 9, Outline = 10, Hollow = true };
        Image card = Slab(Theme.Steel, Theme.CardShape).Sized(Width, Height).Holding(
            Slab(Color.White, frame).Named("Highlight").Stretch(-9).As(out Image highlight),
            Glow(Width - 12, Color.White.WithAlpha(0.7f)).At(0, 20),
            Icon(null, 184).Named("Picture").At(0, 10).As(out Image picture),
            Slab(Theme.Deep, Theme.PillShape with { Outline = 3 }).Named("Bonus").Sized(140, 46)
                .Docked(Anchor.TopRight, 11, 11).As(out Image stats).Holding(
                Bonus(Theme.SmallText, out Image health, out Image damage, out Label bonus).Stretch()),
            Element("Progress").Stretch().As(out RectTransform progress).Holding(
                LevelBadge(74, out Label level).Docked(Anchor.TopLeft, 2, -2),
                Footer(Element("Pieces")).Holding(
                    Bar(Theme.Blue, 0, FooterHeight).Stretch(18, 0, 0, 0).As(out Slider pieces),
                    Slab(Theme.Green, Theme.PillShape with { Gloss = 0.3f }).Named("Ready").Stretch(18, 0, 0, 0)
                        .As(out Image ready).Holding(Icon("UI/Upgrade", 56).At(Anchor.TopRight, -18, 4).With(Motion("Beckon"))),
                    PiecesIcon(58).At(Anchor.Left, 18, 2),
                    Text(size: 30).Stretch(48, 0, 24, 0).As(out Label amount))),
            Footer(reward ? NewMark() : Price()).As(out UIResView price));

        return card.Add(new UIInventoryItemView
        {
            BGImage = card.SceneObject.Get<Gradient>(),
            MainImage = picture,
            ActiveImage = highlight,
            MainButton = reward ? card.Add(new Button()) : card.Pressable("PartCard"),
            PriceView = price,
            LevelProgressGO = progress.SceneObject,
            ProgressSlider = pieces,
            CanUpgradeImage = ready.SceneObject,
            LevelLabel = level,
            AmountLabel = amount,
            StatsGO = stats.SceneObject,
            BonusLabel = bonus,
            HPImage = health.SceneObject,
            DMGImage = damage.SceneObject,
        });
    }

    private static T Footer<T>(T element) where T : Component => element.AlongBottom(FooterHeight, 22, 14);

    private static UIResView Price() =>
        ResourceViews.PriceTag(Width - 48, Theme.BodyText).With(new Image { Shape = Theme.PillShape, Color = Theme.Deep });

    /// <summary>A reward has no price, so its price view keeps what is written on it here.</summary>
    private static UIResView NewMark() =>
        Slab(Theme.Red, Theme.PillShape with { Gloss = 0.3f }).Named("New").Holding(
                Localised("SID_NEW_PART", 30).Stretch(16, 0, 16, 0).As(out Label caption),
                Icon("UI/Sparkle", 44).At(Anchor.TopRight, -10, -6).As(out Image sparkle))
            .Add(new UIResView { ResImage = sparkle, ResAmount = caption });
}
