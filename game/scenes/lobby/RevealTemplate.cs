/*
 * Builds the full-screen panel that plays the opening of a loot box and then shows its rewards.
 * Build lays out the background, chest, burst, reward grid and collect button, gathers them into
 * an OpenedBoxPanel, and only then wires the clicks to that panel. Much of it starts hidden: the
 * root, shadow and burst are inactive, the chest's body has scale 0 and its animator is disabled.
 * The panel gets templates for currency and part cards, and a list of piece pictures for each kind
 * of box.
 */
namespace KT.Scenes;

/// <summary>
/// The reveal of an opened box. The chest's drop, shakes and burst are the clips of "animations/lobby/Reveal.json".
/// </summary>
public static class RevealTemplate
{
    public const string Address = "Assets/KT/Prefabs/UI/BP_OpenedBoxPanel.prefab";

    private const string Clips = "lobby/Reveal";
    /// <summary>
    /// Sets both the number of piece images on the chest and the length of each box's sprite list,
    /// so the two can be matched by index.
    /// </summary>
    private const int PieceCount = 6;
    private const int SparkCount = 14;
    private const float ChestSize = 520;

    /// <summary>Two rows of these hold the ten rewards of the largest box.</summary>
    private const int Columns = 5;

    /// <summary>
    /// Taken from the part card, and used for the currency card too, so both kinds of reward fill
    /// the same grid cell.
    /// </summary>
    private static readonly Vector2 Cell = new(PartCardTemplate.Width, PartCardTemplate.Height);

    public static Template<OpenedBoxPanel> Template { get; } = new("BP_OpenedBoxPanel", Build);

    private static OpenedBoxPanel Build()
    {
        // The images start with the common box's pieces; the panel receives these images together
        // with the sprite lists of all six boxes.
        List<Image> pieces =
            [.. PiecesOf("CommonBox").Select((piece, index) => Icon(piece.Name, ChestSize).Named($"Piece{index}"))];
        // The background itself is a button as large as the panel, so a press beside the collect
        // button speeds up the animation.
        Button anywhere = Slab(new Tone(Theme.Deep, Theme.Ink), Theme.Rectangle).Stretch().Solid().Add(new Button());
        // The chest's body is pivoted at its bottom edge and lowered by half its size, 260. It
        // thus grows and squashes from its base, yet stands centred at full size. The "Whole" icon
        // has no picture here; the panel holds it as BoxImage.
        CanvasGroup root = anywhere.Add(new CanvasGroup()).Holding(
            Pattern().Tinted(Color.White.WithAlpha(0.35f)),
            Glow(1500, Theme.Bright.WithAlpha(0.9f)),
            Element("Light").Growing().As(out ShowHideElement light).Holding(
                Rays(2600, Theme.Blue.Top.WithAlpha(0.55f)),
                Glow(1700, Theme.Blue.Top.WithAlpha(0.8f)),
                Ribbon(Localised("SID_REWARDS", Theme.TitleText), 680).At(0, 450)),
            FloorShadow(760, 170).At(0, -185).With(Playing(Clips, "Shadow")).Inactive().As(out Image shadow),
            Burst().As(out RectTransform burst),
            Element("Chest").Add(Playing(Clips, "Open", enabled: false)).As(out Animator animator).With(new ClipSounds())
                .Add(new UIAnimatedItem { VFXObject = burst.SceneObject }).As(out UIAnimatedItem chest).Holding(
                Element("Body").Sized(ChestSize).Pivoted(Anchor.Bottom).At(0, -ChestSize / 2).Scaled(0).Holding(
                    Glow(1300, Theme.Gold.Top).Named("Aura"),
                    Element("Pieces").Holding(pieces),
                    Icon(null, ChestSize).Named("Whole").As(out Image whole))),
            Element("Rewards", new GridLayout { Cell = Cell, Gap = Theme.WideGap, AlignsEachRow = true })
                .Sized(Columns * (Cell.X + Theme.WideGap), 2 * Cell.Y + Theme.WideGap).Scaled(1.16f)
                .At(0, 4).As(out GridLayout rewards),
            TextButton("Collect", Theme.Gold, "SID_COLLECT", 460, 128).At(0, -440).As(out Button collect),
            UnsavedProgressTemplate.Slot(Anchor.BottomRight, -Theme.Margin, Theme.Margin));
        collect.Beckoning();

        // Curve rises past its goal to 1.18 at 0.45, dips to 0.95 at 0.75 and settles at 1, which
        // gives a bounce. A further kind of box needs its own list of pieces here.
        OpenedBoxPanel panel = root.Inactive().Add(new OpenedBoxPanel
        {
            Background = root,
            Animator = animator,
            AnimatedChest = chest,
            BoxShadow = shadow.SceneObject,
            BoxImage = whole,
            Button = collect.SceneObject,
            LightImage = light,
            Parent = rewards.Transform,
            ResView = new Template<UIResView>("Currency", CurrencyCard),
            WardrobeItem = PartCardTemplate.Reward,
            Curve = new Curve((0, 0), (0.45f, 1.18f), (0.75f, 0.95f), (1, 1)),
            SupplyBoxPieces = PiecesOf("SUPPLY_1"),
            CommonBoxPieces = PiecesOf("CommonBox"),
            UncommonBoxPieces = PiecesOf("UncommonBox"),
            RareBoxPieces = PiecesOf("RareBox"),
            EpicBoxPieces = PiecesOf("EpicBox"),
            LegendaryBoxPieces = PiecesOf("LegendaryBox"),
            Pieces = pieces,
        });
        // Both handlers are methods of the panel, so they can be attached only once it exists.
        anywhere.OnClick(panel.SpeedUpAnimation);
        collect.OnClick(panel.OnCollectClick);
        return panel;
    }

    /// <summary>A flash, and a ring of sparks that flies apart as a whole.</summary>
    private static RectTransform Burst() =>
        Element("Burst").Inactive().With(Playing(Clips, "Burst"), Sounding("ChestBurst")).Holding(
            Glow(1000, Color.White).Named("Flash"),
            Element("Sparks").Holding(Enumerable.Range(0, SparkCount).Select(Spark)));

    /// <summary>
    /// Spreads the sparks evenly by angle, while reach cycles through 200, 270 and 340 and size
    /// through 44, 34 and 24, so the farther ones are smaller. Index 5 lies at 5/14 of a turn,
    /// about 128.6 degrees, with reach 340, size 24 and white, near (-212, 266). Gold and white
    /// alternate all the way round only while SparkCount is even.
    /// </summary>
    private static Image Spark(int index)
    {
        (float sin, float cos) = MathF.SinCos(MathF.Tau * index / SparkCount);
        float reach = 200 + index % 3 * 70;
        return Icon("UI/Sparkle", 44 - index % 3 * 10).Tinted(index % 2 == 0 ? Theme.Gold.Top : Color.White)
            .At(cos * reach, sin * reach);
    }

    /// <summary>
    /// The picture is empty and the amount has no text until they are set through the UIResView.
    /// </summary>
    private static UIResView CurrencyCard() =>
        Slab(Theme.Panel, Theme.CardShape).Sized(Cell.X, Cell.Y).Add(new Shadow()).As(out Shadow shadow)
            .Holding(
                Glow(Cell.X * 1.1f, Theme.Blue.Top.WithAlpha(0.8f)).At(0, 40),
                Icon(null, Cell.X * 0.8f).At(0, 42).As(out Image picture),
                Well().AlongBottom(72, 24, 16).Holding(Text(size: 52).Stretch(8, 0, 8, 0).As(out Label amount)))
            .Add(new UIResView { ResImage = picture, ResAmount = amount, Shadow = shadow });

    /// <summary>
    /// Pictures are found by number: "RareBox" gives "LootBoxPieces/RareBox_0" to
    /// "LootBoxPieces/RareBox_5". Each box name passed in needs all six.
    /// </summary>
    private static List<Sprite> PiecesOf(string box) =>
        [.. Enumerable.Range(0, PieceCount).Select(index => new Sprite($"LootBoxPieces/{box}_{index}"))];
}
