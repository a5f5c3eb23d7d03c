/*
 * Builds the one canvas that holds the advertisement card, the service that runs it, and the
 * managers for advertising and analytics. The card's pieces are caught in variables while the tree
 * is built, then handed to the service, which is in turn handed to the ads manager. The whole
 * canvas outlives scene changes.
 */
using CorvaneAnalytics;
using Skerry;

namespace KT.Scenes;

/// <summary>Advertising and analytics, which live through every scene, and the card shown as an advertisement.</summary>
public static class PublisherTemplate
{
    /// <summary>
    /// Tips are numbered from 1. Raising this to 5 also needs the picture Adverts/Tip5 and the
    /// texts SID_TIP_5_TITLE and SID_TIP_5.
    /// </summary>
    private const int TipCount = 4;

    public static Component Build()
    {
        // The card starts inactive and fully transparent. The waiting row and the done button sit
        // at the same place, so they would overlap if both were shown.
        Canvas root = ScreenCanvas("Publisher", CanvasOrder.Advert).Holding(
            Backdrop(new Tone(Theme.Advert.Bottom, Theme.Deep)).Named("Advert").Inactive()
                .Add(new CanvasGroup { Alpha = 0 }).As(out CanvasGroup card).Holding(
                Rays(1900, Color.White.WithAlpha(0.14f)).At(0, 60),
                Slab(Theme.Panel, Theme.PanelShape).Sized(1560, 700).At(0, 50).Holding(
                    Ribbon(Localised("SID_AD_HEADER", Theme.TitleText), 640, Theme.Advert).At(Anchor.Top, 0, -4),
                    Icon(null, 0).Sized(736, 552).Docked(Anchor.Left, 48, -14).As(out Image picture),
                    Text(size: 68).Wrapping().Tinted(Theme.Gold.Top).Sized(680, 170)
                        .Docked(Anchor.TopRight, 48, 96).As(out Label title),
                    Well().Sized(680, 350).Docked(Anchor.BottomRight, 48, 60).Holding(
                        Text(size: 40).Wrapping().Stretch(28).As(out Label advice))),
                Row(
                    Theme.WideGap,
                    Slab(Theme.Ink, Theme.PillShape).Sized(116).Holding(
                        Slab(Theme.Gold.Top, Theme.RingShape(10)).Named("Ring").Radial().Stretch(8).As(out Image ring),
                        Text(size: 56).Stretch().As(out Label seconds)),
                    Text(size: 42).Hugging().As(out Label caption)).Sized(1200, 120).At(0, -405).As(out LineLayout waiting),
                PushButton("AdvertDone", Theme.Gold, 560, 128, Text(size: 50).Hugging(500).As(out Label doneLabel))
                    .At(0, -405).As(out Button done),
                CloseButton("AdvertLeave").Docked(Anchor.TopRight, Theme.Margin, Theme.Margin).As(out Button leave)));

        // Made before the managers, because AdsManager takes it as its service.
        TipCardAds service = root.Add(new TipCardAds
        {
            Tips = [.. Enumerable.Range(1, TipCount).Select(Tip)],
            Card = card,
            Picture = picture,
            Title = title,
            Advice = advice,
            Waiting = waiting.SceneObject,
            Ring = ring,
            SecondsLeft = seconds,
            Caption = caption,
            LeaveButton = leave,
            DoneButton = done,
            DoneLabel = doneLabel,
        });
        // Set on the root, so that the card and managers stay together. Another call to Build
        // would add a second lasting set beside the first.
        root.SceneObject.SurvivesSceneLoads = true;
        return root.With(new AdsManager { Service = service }, new AnalyticsManager());
    }

    private static TipCardAds.Tip Tip(int number) =>
        new(new Sprite($"Adverts/Tip{number}"), $"SID_TIP_{number}_TITLE", $"SID_TIP_{number}");
}
