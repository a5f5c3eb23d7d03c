namespace Kestrel.Engine;

/// <summary>
/// A rounded slab that fills its rectangle: an ink outline around a face in the image's colour or gradient, with a darker
/// lip below and a light rim on top. All measures are canvas units; the default is a plain rectangle.
/// </summary>
public sealed record Shape
{
    /// <summary>Capped at half the shorter side, so a large one makes a pill or a disc.</summary>
    public float Radius { get; init; }

    public float Outline { get; init; }

    public Color Ink { get; init; } = Color.Black;

    public float Lip { get; init; }

    public float Rim { get; init; }

    /// <summary>Opacity of a soft shine over the face's upper half.</summary>
    public float Gloss { get; init; }

    /// <summary>Draws the outline alone, in the image's colour: a frame or a ring.</summary>
    public bool Hollow { get; init; }
}
