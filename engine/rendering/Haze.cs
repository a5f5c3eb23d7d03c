namespace Kestrel.Engine;

/// <summary>
/// Tints the solid surfaces outside an upright cylinder: a circle in the x-y plane about its transform, whose radius is the
/// transform's scale in x.
/// </summary>
public sealed class Haze : Component
{
    /// <summary>The haze that was enabled last, or null.</summary>
    public static Haze? Main => Runtime.Current.Slot<List<Haze>>() is [.., var last] ? last : null;

    /// <summary>Painted over what lies outside, by its alpha.</summary>
    public required Color Color { get; init; }

    /// <summary>A light that surfaces catch just outside the circle.</summary>
    public required Color Edge { get; init; }

    protected override void OnEnable() => Runtime.Current.Slot<List<Haze>>().Add(this);

    protected override void OnDisable() => Runtime.Current.Slot<List<Haze>>().Remove(this);
}
