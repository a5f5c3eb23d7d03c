/*
 * Builds the results canvas in one nested expression and hands its live pieces to a UICombatEnd.
 * Build makes the tree first, and its out variables catch labels, images and parents as they are
 * created; the UICombatEnd is then filled from them, and Home is wired last because its handler
 * belongs to that component. Figure, Titled and PerformanceBar make the inner parts, while
 * EndScreenTemplates supplies what gets copied later. The canvas comes back inactive with its
 * figures blank or at zero, so other code has to fill and activate it.
 */
namespace KT.Scenes;

/// <summary>The end screen: the place between the badges, kills and time, the bar with its rewards, and Home.</summary>
internal static class EndScreen
{
    /// <summary>The stars' arc is 4.5 world units high, which this makes 150 on the canvas.</summary>
    public const float UnitScale = 0.03f;

    /// <summary>
    /// Leaves 88 free on either side within the 1036 wide performance well.
    /// </summary>
    private const float BarWidth = 860;
    /// <summary>
    /// Shared by the three wells so that they line up: in the 412 high panel, 36 above and 330 of
    /// well leave 46 below.
    /// </summary>
    private const float WellHeight = 330;
    /// <summary>
    /// The row has to add up: 1680 less two margins of 36, two slots of 270 and the 1036 of the
    /// performance well leaves 32 for the two gaps. A wider slot must take its room from that well.
    /// </summary>
    private const float SlotWidth = 270;

    /// <summary>
    /// Mirrored pairs, left before right, from the innermost outwards. The heights alternate
    /// between 400 and 360 from pair to pair, so a new place needs its twin to keep the row even.
    /// </summary>
    private static readonly Vector3[] BadgePlaces =
    [
        new(-330, 400, 0), new(330, 400, 0), new(-500, 360, 0), new(500, 360, 0),
        new(-670, 400, 0), new(670, 400, 0), new(-835, 360, 0), new(835, 360, 0),
    ];

    public static UICombatEnd Build()
    {
        // Later children are drawn over earlier ones, so Fall, Badges and Stars stand after the
        // panel and Home: copies put into them pass in front. The two slots count their distance
        // from the panel's right edge, the performance well from its left.
        Canvas root = ScreenCanvas("EndScreen", CanvasOrder.Results, UnitScale).Inactive().Holding(
            Backdrop().Sliding(0, Screen.Height, startsHidden: true).As(out ShowHideElement curtain),
            Element("Place").At(0, 340).Growing(0.25f).As(out ShowHideElement wreath).Holding(
                Rays(1700, Theme.Blue.Top.WithAlpha(0.25f)),
                Glow(800, Theme.Gold.Top.WithAlpha(0.5f)),
                Icon("UI/Laurel", 440).At(0, -14),
                Slab(Theme.Gold, Theme.RoundButtonShape with { Outline = 7 }).Sized(250).At(0, 12).Holding(
                    Slab(Theme.DarkPanel, Theme.PillShape).Stretch(24, 20, 24, 28).Holding(
                        Text(size: 116).Stretch(18).As(out Label place))),
                Ribbon(Localised("SID_YOUR_PLACE", Theme.TitleText), 520).At(0, -150)),
            Figure("UI/Skull", "SID_KILLS", out Label kills).At(-630, 182).Growing(0.5f).As(out ShowHideElement killsCard),
            Figure("UI/Clock", "SID_BATTLE_TIME", out Label time).At(630, 182).Growing(0.6f).As(out ShowHideElement timeCard),
            Slab(Theme.Panel, Theme.PanelShape).Named("Rewards").Sized(1680, 412).At(0, -116)
                .Sliding(0, -1000, startsHidden: true, delay: 0.75f).As(out ShowHideElement rewards).Holding(
                Titled("SID_RATING_EARNED", SlotWidth).Docked(Anchor.TopRight, 36 + SlotWidth + Theme.Gap, 36).Holding(
                    Glow(270, Theme.Gold.Top.WithAlpha(0.35f)).At(0, 10),
                    CurrencyIcon(Constants.Inv.Rating, 150).At(0, 14).As(out Image ratingStar),
                    Text("0", 72).Sized(200, 84).At(0, -108).As(out Label rating)),
                Titled("SID_BOX_EARNED", SlotWidth).Docked(Anchor.TopRight, 36, 36).Holding(
                    EndScreenTemplates.Radiance(310).At(0, -24).With(Sounding("RewardPop")).As(out Component shine),
                    Icon("UI/EmptySlot", 200).At(0, -24).As(out Image slot),
                    Slab(Theme.Red, Theme.CardShape).Sized(246, 104).At(0, -96).Turned(0, 0, 4).As(out Image slotsFull).Holding(
                        Localised("SID_SLOTS_FULL", 30).Wrapping().Stretch(14, 8, 14, 16))),
                Titled("SID_PERFORMANCE", 1036).Docked(Anchor.TopLeft, 36, 36).Holding(
                    PerformanceBar(out Transform pointer, out Label percentage).At(0, -48).As(out Slider bar).Holding(
                        Element("Chests").At(Anchor.Left).As(out RectTransform chests)))),
            TextButton("Home", Theme.Gold, "SID_HOME", 480, 136, "UI/Home").At(0, -428)
                .Sliding(0, -500, startsHidden: true, delay: 1.1f).As(out ShowHideElement home),
            Element("Fall").As(out RectTransform fall),
            Element("Badges").As(out RectTransform badges),
            Element("Stars").As(out RectTransform stars),
            UnsavedProgressTemplate.Slot(Anchor.BottomRight, -Theme.Margin, Theme.Margin));

        // The order of ShowHideElems follows the timings given above: 0.25, 0.5 and 0.6 for the
        // growing parts, then delays of 0.75 and 1.1. Keep the two in step when adding an element.
        UICombatEnd screen = root.Add(new UICombatEnd
        {
            TimeText = time,
            KillsText = kills,
            PlaceStat = place,
            PerfSlider = bar,
            SliderValue = percentage,
            RatingValue = rating,
            FullSlotsGO = slotsFull.SceneObject,
            StarPrefab = EndScreenTemplates.Star,
            StarsParent = stars,
            StarDestination = ratingStar.Transform,
            Pointer = pointer,
            UIMiniBadge = EndScreenTemplates.Badge,
            BadgesParent = badges,
            BadgesPositions = BadgePlaces,
            UIMiniChest = EndScreenTemplates.Chest,
            ChestsParent = chests,
            ChestDest = slot,
            VFX_Chest = shine.SceneObject,
            EmotyChestParent = fall.SceneObject,
            ShowHideElems = [curtain, wreath, killsCard, timeCard, rewards, home],
        });
        // The out variable holds the ShowHideElement, so the button is looked up on the scene
        // object that both share.
        home.SceneObject.Get<Button>().OnClick(screen.OnHomeClick);
        return screen;
    }

    /// <summary>
    /// Caption and value are both 270 wide and centred at 52, so they form one column from -83 to
    /// 187 in a card that reaches from -210 to 210. The icon ends at -90, just short of it.
    /// </summary>
    private static Image Figure(string icon, string sid, out Label value) =>
        Slab(Theme.DarkPanel, Theme.CardShape).Named("Figure").Sized(420, 132).Holding(
            Icon(icon, 92).Docked(Anchor.Left, 28, 4),
            Localised(sid, Theme.SmallText).Tinted(Theme.Pale).Sized(270, 36).At(52, 31),
            Text(size: 60).Sized(270, 70).At(52, -16).As(out value));

    private static Image Titled(string sid, float width) =>
        Well().Sized(width, WellHeight).Holding(Localised(sid).Tinted(Theme.Pale).AlongTop(44, 14, 12));

    /// <summary>
    /// The handle is a child of the bar, and so drawn over the fill; the percentage hangs from the
    /// handle and travels with it.
    /// </summary>
    private static Slider PerformanceBar(out Transform pointer, out Label percentage)
    {
        Slider bar = Bar(Theme.Green, BarWidth, 52).Holding(
            Element("Handle").As(out RectTransform handle).Holding(
                Slab(Color.White, Theme.RoundButtonShape with { Lip = 6, Outline = 4 }).Sized(26, 72),
                Text("0%", 42).At(0, -68).As(out percentage)));
        // One transform is both the slider's handle and the screen's Pointer, so moving either
        // moves the knob and the percentage too.
        pointer = bar.Handle = handle;

        // The usual track would be lost in the well that it lies in.
        Gradient track = bar.SceneObject.Get<Gradient>();
        (track.Start, track.End) = (Theme.Mid, Theme.Bright);
        return bar;
    }
}
