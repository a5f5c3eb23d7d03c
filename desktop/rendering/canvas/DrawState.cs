namespace Kestrel.Desktop;

/// <summary>What an element inherits from those above it while a canvas is walked.</summary>
/// <param name="ToPixels">From the element's own space to the window's pixels.</param>
/// <param name="PixelsPerUnit">The window's density, before any element is scaled.</param>
/// <param name="Clip">In whole pixels.</param>
/// <param name="InWorld">It glides with the camera, so it must not jump from pixel to pixel.</param>
internal record struct DrawState(Matrix3x2 ToPixels, float PixelsPerUnit, Box Clip, bool InWorld)
{
    public float Alpha { get; set; } = 1;

    public bool Grey { get; set; }

    /// <summary>Pixels to one of the element's own units.</summary>
    public readonly float Scale => MathF.Sqrt(MathF.Abs(ToPixels.GetDeterminant()));

    public readonly bool IsUpright => ToPixels.M12 == 0 && ToPixels.M21 == 0;

    /// <summary>Whether edges may be moved onto the pixel grid: sharper at rest, but a swelling element would shiver.</summary>
    public readonly bool Snaps => !InWorld && IsUpright && ToPixels.M11 == PixelsPerUnit && ToPixels.M22 == PixelsPerUnit;

    public readonly Vector2 Snap(Vector2 point) => Snaps
        ? (Vector2.Round(point * PixelsPerUnit + ToPixels.Translation) - ToPixels.Translation) / PixelsPerUnit
        : point;

    public readonly bool Shows(Box area) => !area.Transformed(ToPixels).Within(Clip).IsEmpty;
}
