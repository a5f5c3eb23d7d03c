/*
 * Builds the warning shown outside the safe zone as one inactive element, so that activating it is
 * enough to bring up the bands, the advice, the motion and the sound together. Four gradient bands
 * form the vignette, each strong at its own screen edge and clear towards the middle.
 */
namespace KT.Scenes;

/// <summary>What the player sees outside the safe zone: red that throbs in from the edges, and a line of advice.</summary>
internal static class ZoneWarning
{
    private const float Depth = 120;

    private static readonly Color Edge = Color.Hex("#FF2038").WithAlpha(0.5f);
    /// <summary>
    /// Taken from Edge so that only the opacity changes along a band, not the hue. Static fields
    /// are set in the order they are written, so Edge has to stay above.
    /// </summary>
    private static readonly Color Faded = Edge.WithAlpha(0);

    /// <summary>A little above the middle, clear of the slab's lip.</summary>
    private static readonly Vector2 OnFace = new(0.5f, 0.65f);

    /// <summary>
    /// The side bands get their width from the negative inset, which pushes the inner side 120 into
    /// the screen. Bands overlap in the corners, where two layers of 0.5 blend to about 0.75.
    /// </summary>
    public static Component Build() =>
        Element("ZoneWarning").Stretch().Inactive()
            .With(Motion("ZoneWarning"), Sounding("ZoneWarning"))
            .Holding(
                Element("Vignette").Stretch().Holding(
                    Band(Edge, Edge, Faded, Faded).AlongTop(Depth),
                    Band(Faded, Faded, Edge, Edge).AlongBottom(Depth),
                    Band(Edge, Faded, Edge, Faded).Between(Anchor.BottomLeft, Anchor.TopLeft, right: -Depth),
                    Band(Faded, Edge, Faded, Edge).Between(Anchor.BottomRight, Anchor.TopRight, left: -Depth)),
                Slab(Theme.Red, Theme.ButtonShape).Named("Advice").Sized(0, 68).At(Anchor.Top, 0, -146)
                    .With(new LineLayout { Gap = Theme.Gap, Padding = new(24, 0), Align = OnFace, HugsChildren = true })
                    .Holding(Icon("UI/Warning", 42), Localised("SID_ZONE_WARNING", 32).Hugging(460)));

    private static Image Band(Color topLeft, Color topRight, Color bottomLeft, Color bottomRight) =>
        Slab(Color.White, Theme.Rectangle)
            .With(new Gradient { TopLeft = topLeft, TopRight = topRight, BottomLeft = bottomLeft, BottomRight = bottomRight });
}
