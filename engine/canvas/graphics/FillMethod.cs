namespace Kestrel.Engine;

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
