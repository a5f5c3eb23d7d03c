namespace Kestrel.Engine;

/// <summary>How a sprite is laid into a rectangle.</summary>
public enum SpriteFit
{
    /// <summary>As large as fits whole, in its own proportions.</summary>
    Contain,

    Stretch,

    /// <summary>The corners keep their size of <see cref="Image.Border"/>; the middle third stretches.</summary>
    Sliced,

    /// <summary>Repeated in squares of <see cref="Image.Border"/>.</summary>
    Tiled,
}
