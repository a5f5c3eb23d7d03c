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

/// <summary>Which part of a partly filled image shows.</summary>
public enum FillMethod
{
    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>Draws its sprite, or else its shape, or else nothing, which makes a plain touch area.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public Shape? Shape { get; set; }

    public SpriteFit Fit { get; set; }

    public float Border { get; set; }

    public FillMethod FillMethod { get; set; }

    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;
}
