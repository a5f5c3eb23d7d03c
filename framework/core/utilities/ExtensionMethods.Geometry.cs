namespace HXPlugin;

public static partial class ExtensionMethods
{
    /// <summary>Turned counter-clockwise.</summary>
    public static Vector2 Rotate(this Vector2 Vec, float Degrees)
    {
        (float sin, float cos) = MathF.SinCos(Degrees * Maths.ToRadians);
        return new Vector2(Vec.X * cos - Vec.Y * sin, Vec.Y * cos + Vec.X * sin);
    }

    /// <summary>Degrees clockwise from +y, from 0 up to 360.</summary>
    public static float Angle(this Vector2 Vec) => (MathF.Atan2(Vec.X, Vec.Y) * Maths.ToDegrees + 360) % 360;

    /// <summary>A random point within a circle around this one, in the x-y plane.</summary>
    public static Vector3 NearInCircleRaidus(this Vector3 InitialPos, float Radius) =>
        InitialPos + (Rng.InsideUnitCircle * Radius).WithZ(0);

    /// <summary>Whether a point is seen strictly inside the screen, widened by the offsets. Depth is not tested.</summary>
    public static bool IsOnScreen(this Camera Cam, Vector3 WolrdPos, float WidthOffset = 0, float HeightOffset = 0)
    {
        Vector2 point = Cam.WorldToScreen(WolrdPos).XY();
        var margin = new Vector2(WidthOffset, HeightOffset);
        return Vector2.GreaterThanAll(point, -margin) && Vector2.LessThanAll(point, Screen.Size + margin);
    }

    /// <summary>Where the main camera sees a point, counted from the middle of a canvas; the middle without a camera.</summary>
    public static Vector2 WorldToCanvasCoords(this Vector3 Pos, Vector2 CanvasSize) =>
        Camera.Main is { } camera ? (camera.WorldToViewport(Pos).XY() - Anchor.Centre) * CanvasSize : Vector2.Zero;
}
