/*
 * Builds the match search screen and returns the controller that runs it. The visible parts hang
 * from one root, whose UIMatchSearch holds the camera, both counters and the bar. The controller
 * holds that UIMatchSearch and receives the cancel button's clicks.
 */
namespace KT.Scenes;

/// <summary>The match search: a panel beside the hero that counts the players found, and the button that gives up.</summary>
public static class SearchScreen
{
    /// <summary>
    /// Shared by the panel and the cancel button, so the button stays centred beneath the panel
    /// when this changes.
    /// </summary>
    private const float PanelX = 430;

    public static MatchSearchController Build(LobbyCamera camera)
    {
        // The root, the panel and the cancel holder are each inactive at first, so activating the
        // root alone does not show the other two. The cancel button slides in 0.05 after the
        // panel.
        RectTransform root = Element("Search").Stretch().Inactive().Holding(
            Slab(Theme.Panel, Theme.PanelShape).Sized(800, 620).At(PanelX, 60).With(new Shadow(), Sounding("Whoosh")).Inactive()
                .Sliding(1400, 0, startsHidden: true).Holding(
                    Ribbon(Localised("SID_SEARCHING", 48), 660).At(Anchor.Top, 0, -4),
                    Rays(480, Theme.Blue.Top.WithAlpha(0.6f)).At(0, 110),
                    Icon("UI/Heroes", 230).At(0, 116).With(Motion("Hover")),
                    Element("Lens").At(0, 110).With(Motion("Scan")).Holding(Icon("UI/Crosshair", 110)),
                    Well().AlongBottom(250, 48, 36).Holding(
                        Localised("SID_PLAYERS_FOUND", 32).Tinted(Theme.Pale).AlongTop(44, 14, 24),
                        Text("0", 96, TextAlign.Right).Sized(130, 110).At(-96, 12).As(out Label found),
                        Text("/", 72).Tinted(Theme.Pale).Sized(50, 110).At(0, 12),
                        Text("0", 96, TextAlign.Left).Sized(130, 110).At(96, 12).As(out Label sought),
                        Bar(Theme.Green, 664, 48).Docked(Anchor.Bottom, 0, 24).As(out Slider bar))),
            Element("CancelHolder").At(PanelX, -350).Inactive().Sliding(1400, 0, startsHidden: true, delay: 0.05f).Holding(
                TextButton("CancelSearch", Theme.Red, "SID_CANCEL_SEARCH", 400, 120).As(out Button cancel)),
            UnsavedProgressTemplate.Slot(Anchor.BottomRight, -Theme.Margin, Theme.Margin));

        UIMatchSearch screen = root.Add(
            new UIMatchSearch { LCam = camera, BattlersCurrentLabel = found, BattlersMaxLabel = sought, ProgressSlider = bar });
        // The controller sits on an outer element that stays active, with the hidden root as its
        // child. Were it on the root, it would be inactive along with the screen.
        MatchSearchController search =
            Element("MatchSearch", new MatchSearchController { SearchUI = screen }).Stretch().Holding(root);
        cancel.OnClick(search.Cancel);
        return search;
    }
}
