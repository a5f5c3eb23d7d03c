/*
 * Builds the pop-up once, on a PopupFrame, and wires it to a LootboxPanel that fills in the
 * picture, title, times, price and contents. The row at the foot holds the parts for all states of
 * a box together: start, busy, speed up, open now and open. The panel gets a reference to each of
 * them, the busy sign and the speed-up group as whole objects. Presses go back to the panel's
 * handlers, and those of the speed-up button pass through an AdButton.
 */
using Skerry;

namespace KT.Scenes;

/// <summary>
/// The pop-up of a box in a slot: the box on the left, what it may hold on the right, and what can be done beneath.
/// </summary>
public static class BoxPopup
{
    /// <summary>
    /// Sets the width of both columns as well as of the buttons. With the inset of 58 at each side,
    /// 1220 - 2 * 58 = 1104 = 2 * 540 + 24, so two buttons with the row's WideGap between them line
    /// up with the columns above.
    /// </summary>
    private const float ButtonWidth = 540;
    private const float ButtonHeight = 132;
    /// <summary>
    /// Room for the opening time at the right of its well. The caption beside it ends 24 + 140 + 16
    /// = 180 from the right edge, so a change here moves both and they do not overlap.
    /// </summary>
    private const float TimeWidth = 140;
    private const float TimeInset = 24;

    public static LootboxPanel Build()
    {
        var frame = new PopupFrame("BoxPopup", Text(size: Theme.TitleText).As(out Label title), 1220, 730);
        frame.Body.Holding(
            Element("Showcase").Sized(ButtonWidth, 420).Docked(Anchor.TopLeft, 58, PopupFrame.TitleRoom).Holding(
                Rays(600, Theme.Blue.Top.WithAlpha(0.55f)).At(0, 20),
                Glow(560, Color.White.WithAlpha(0.4f)).At(0, 20),
                Icon(null, 380).At(0, 34).With(Motion("Hover")).As(out Image picture)),
            Well().Sized(ButtonWidth, 110).Docked(Anchor.TopRight, 58, PopupFrame.TitleRoom + 30).Holding(
                Icon("UI/Clock", 64).Docked(Anchor.Left, 20),
                Localised("SID_BOX_OPENING_TIME", 30, TextAlign.Left).Tinted(Theme.Pale)
                    .Stretch(98, 8, TimeInset + TimeWidth + Theme.Gap, 8),
                Text(size: 42, align: TextAlign.Right).Sized(TimeWidth, 60).Docked(Anchor.Right, TimeInset)
                    .As(out Label fullTime)),
            ResourceViews.ChestDescription(ButtonWidth).Docked(Anchor.TopRight, 58, PopupFrame.TitleRoom + 176)
                .As(out UIChestDescription description),
            Row(
                Theme.WideGap,
                TextButton("StartBox", Theme.Gold, "SID_BOX_START", ButtonWidth, ButtonHeight, "UI/Clock").As(out Button start),
                Busy().As(out Image busy),
                SpeedUp(out Button speedUp, out Label timeLeft).As(out RectTransform speedUpPart),
                PushButton(
                    "OpenBoxNow",
                    Theme.Green,
                    ButtonWidth,
                    ButtonHeight,
                    Localised("SID_BOX_OPEN_NOW", Theme.ButtonText).Hugging(290),
                    ResourceViews.PriceTag(170).As(out UIResView price)).As(out Button openNow),
                TextButton("OpenBox", Theme.Gold, "SID_BOX_OPEN", ButtonWidth, ButtonHeight).As(out Button open))
                .AlongBottom(ButtonHeight, 56));

        // Carry gives the panel the frame's background, body, canvas group and close button, then
        // adds it to the frame's inactive root. The handlers below have to be bound to the panel
        // that it returns.
        LootboxPanel popup = frame.Carry(new LootboxPanel
        {
            OpenButton = open,
            SpeedupButton = speedUp,
            UnlockButton = start,
            OpenForHardButton = openNow,
            SpeedupContainer = speedUpPart.SceneObject,
            UnlockLocked = busy.SceneObject,
            MainImage = picture,
            TitleText = title,
            UnlockTime = fullTime,
            CGroup = frame.Group,
            HardPrice = price,
            TimerText = timeLeft,
            UIChestDescription = description,
        });
        // Start and open share one handler, so a change to it affects both steps.
        start.OnClick(popup.OnAnyButtonClick);
        open.OnClick(popup.OnAnyButtonClick);
        openNow.OnClick(popup.OnOpenNowClick);

        // The speed-up button gets no click handler of its own here: the AdButton on it reports
        // the request and the end of the advertisement as two separate events.
        AdButton advert = speedUp.Add(new AdButton { Placement = Constants.AdPlacement.BoxSpeedUp });
        advert.Requested += popup.OnAdButtonClick;
        advert.Finished += popup.OnFinishAds;
        return popup;
    }

    /// <summary>The advertisement's button, with the running timer above it at the foot of the box.</summary>
    private static RectTransform SpeedUp(out Button button, out Label timeLeft) =>
        Element("SpeedUp").Sized(ButtonWidth, ButtonHeight).Holding(
            Slab(Theme.Well, Theme.PillShape).Sized(320, 76).At(Anchor.Top, 0, 64).Holding(
                Icon("UI/Clock", 88).At(Anchor.Left, 20, 4),
                Text(size: 42).Stretch(70, 6, 24, 6).As(out timeLeft)),
            TextButton("SpeedUpBox", Theme.Advert, "SID_BOX_SPEED_UP", ButtonWidth, ButtonHeight, "UI/Video").As(out button));

    /// <summary>
    /// As large as the start button, so the row keeps its measures whichever of the two is in it.
    /// The text wraps within 540 - 116 - 24 = 400 units.
    /// </summary>
    private static Image Busy() =>
        Well().Sized(ButtonWidth, ButtonHeight).Holding(
            Icon("UI/Lock", 80).Docked(Anchor.Left, 24),
            Localised("SID_BOX_BUSY", 32).Wrapping().Tinted(Theme.Pale).Stretch(116, 14, 24, 14));
}
