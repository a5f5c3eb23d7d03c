/*
 * Builds the revive popup and wires its three buttons to a RevivePanel. A PopupFrame supplies the
 * window; a separate Stage with its own camera is held by the frame's root and shown through a
 * StageView in the left well. The right column stacks countdown, paid revive and advert. The panel
 * can only be made once these exist, and the click handlers only once the panel does.
 */
namespace KT.Scenes;

/// <summary>The offer to stand up again: the dizzy hero on the left, the countdown and the two ways back on the right.</summary>
internal static class RevivePopup
{
    /// <summary>
    /// Also the column's width: 48 + 500 + 500 + 56 takes 1104 of the frame's 1140, which leaves 36
    /// between well and column.
    /// </summary>
    private const float ButtonWidth = 500;
    /// <summary>
    /// Two buttons and the 236 countdown make 508 of the column's 564, so 56 remains for its two
    /// gaps.
    /// </summary>
    private const float ButtonHeight = 136;

    public static RevivePanel Build()
    {
        var frame = new PopupFrame("Revive", Localised("SID_REVIVE_TITLE", Theme.TitleText), 1140, 720, Theme.Red);
        Stage stage = HeroStage(out Camera camera, out Transform placement);

        frame.Root.Holding(stage).With(Sounding("Whoosh"));
        frame.Body.Holding(
            Well().Sized(500, 564).Docked(Anchor.BottomLeft, 48, 60).Holding(
                Element("Light", new Clip()).Stretch().Holding(
                    Rays(620, Theme.Blue.Top.WithAlpha(0.3f)),
                    Glow(560, Theme.Blue.Top.WithAlpha(0.5f))),
                FloorShadow(340, 90).At(0, -222),
                Element("Hero", new StageView { Stage = stage, Camera = camera }).Stretch()),
            Column(
                Theme.WideGap,
                Slab(Theme.Well, Theme.PillShape).Named("Countdown").Sized(236).Holding(
                    Slab(Theme.Bright, Theme.RingShape(10)).Stretch(16),
                    Text(size: 140).Stretch().As(out Label seconds)),
                PayButton(out Button pay).As(out UIResView price),
                TextButton("ReviveAdvert", Theme.Advert, "SID_REVIVE_FREE", ButtonWidth, ButtonHeight, "UI/Video")
                    .As(out Button advert))
                .Sized(ButtonWidth, 564).Docked(Anchor.BottomRight, 56, 60));

        // The frame's own closing is turned off because the close button is wired to
        // OnCloseButtonClick below, which leaves the panel to decide what a close means.
        RevivePanel panel = frame.Carry(
            new RevivePanel
            {
                AdsButton = advert,
                PayHardButton = pay,
                CloseB = frame.CloseButton,
                HardCostView = price,
                TimerLabel = seconds,
                TimerLabelColors = [Color.Hex("#FF5C5C"), Theme.Gold.Top, Theme.Green.Top],
                Placement = placement,
            },
            closeButtonCloses: false);
        pay.OnClick(panel.OnPayClick);
        advert.OnClick(panel.OnAdsClick);
        frame.CloseButton.OnClick(panel.OnCloseButtonClick);
        return panel;
    }

    /// <summary>The price lies over the button and not in it, so that it can be red while the button is greyed out.</summary>
    private static UIResView PayButton(out Button pay)
    {
        // The price takes 24 + 190 = 214 from the right, and the caption stops at 224, so the two
        // stay 10 apart.
        RectTransform both = Element("Pay").Sized(ButtonWidth, ButtonHeight).Holding(
            PushButton("RevivePay", Theme.Gold, ButtonWidth, ButtonHeight).As(out pay).Holding(
                Localised("SID_REVIVE", 50).Stretch(28, 0, 224, Theme.ButtonShape.Lip)),
            Slab(Color.White.WithAlpha(0.55f), Theme.PlainPillShape).Named("Price").Sized(190, 84)
                .Docked(Anchor.Right, 24, 5).Holding(
                Row(6, CurrencyIcon(Constants.Inv.Hard, 64).As(out Image gem), Text(size: 50).Hugging(96).As(out Label amount))
                    .Stretch()));
        // Scales the shared parent; otherwise the price, a sibling of the button, would stay still
        // while the button shrinks under a press.
        pay.SceneObject.Get<ButtonAnimation>().transformToScale = both;
        return both.Add(new UIResView { ResImage = gem, ResAmount = amount });
    }

    /// <summary>
    /// The camera is not the main one, so the battle keeps its own view while this one feeds the
    /// popup. Placement is an empty node for the hero, turned 14 degrees short of a half turn.
    /// </summary>
    private static Stage HeroStage(out Camera camera, out Transform placement) =>
        Node("Stage", new Stage()).Holding(
            Node("Camera", new Camera { IsMain = false, FieldOfView = 18 }).Placed(0, 3.8f, -14).Turned(8, 0, 0).As(out camera),
            Node("Placement").Turned(0, 166, 0).As(out placement),
            Looks.DizzyStars().Placed(0, 3.2f, 0));
}
