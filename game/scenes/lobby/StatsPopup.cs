/*
 * Builds the statistics pop-up: a grid of six tiles in a titled frame. Tile hands back the label
 * for each number, and Build gives those labels to a UIStats on the same pop-up, which can then
 * write the values. Until then each tile reads "0".
 */
namespace KT.Scenes;

/// <summary>The pop-up with the player's six statistics.</summary>
public static class StatsPopup
{
    /// <summary>
    /// Two tiles take 1120 of the 1240 - 2 * 32 = 1176 that the grid has, so Theme.WideGap may be
    /// at most 56 for two columns and three rows.
    /// </summary>
    private static readonly Vector2 TileSize = new(560, 160);

    public static PopupPanel Build()
    {
        var frame = new PopupFrame("Stats", Localised("SID_STATS_TITLE", Theme.TitleText), 1240, 690);
        frame.Body.Holding(
            Element("Tiles", new GridLayout { Cell = TileSize, Gap = Theme.WideGap })
                .Stretch(32, PopupFrame.TitleRoom, 32, 48).Holding(
                Tile("UI/Swords", "SID_STATS_BATTLES", out Label battles),
                Tile("UI/Trophy", "SID_STATS_WINS", out Label wins),
                Tile("UI/Skull", "SID_STATS_KILLS", out Label kills),
                Tile("UI/Gun", "SID_STATS_GUNS", out Label guns),
                Tile("Badges/Doublekill", "SID_STATS_DOUBLE_KILLS", out Label doubles),
                Tile("Badges/Triplekill", "SID_STATS_TRIPLE_KILLS", out Label triples)));

        return frame.Carry(new PopupPanel()).Named("StatsPopup").With(new UIStats
        {
            TotatBattles = battles,
            TotalWins = wins,
            TotalKills = kills,
            DoubleKills = doubles,
            TrippleKills = triples,
            GunsCollected = guns,
        });
    }

    /// <summary>
    /// Of the tile's height of 160, the caption gets 160 - 16 - 98 = 46 and the number 160 - 58 -
    /// 14 = 88. Both start at 176, clear of the icon.
    /// </summary>
    private static Image Tile(string icon, string sid, out Label value) =>
        Well().Sized(TileSize.X, TileSize.Y).Holding(
            Glow(200, Theme.Blue.Top.WithAlpha(0.35f)).At(Anchor.Left, 88),
            Icon(icon, 124).At(Anchor.Left, 88),
            Localised(sid, 32, TextAlign.Left).Tinted(Theme.Pale).Stretch(176, 16, 20, 98),
            Text("0", 68, TextAlign.Left).Tinted(Theme.Gold.Top).Stretch(176, 58, 20, 14).As(out value));
}
