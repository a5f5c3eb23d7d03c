namespace HXPlugin;

public static partial class ExtensionMethods
{
    /// <summary>Turned counter-clockwise.</summary>
    public static Vector2 Rotate(this Vector2 vector, float degrees)
    {
        (float sin, float cos) = MathF.SinCos(degrees * Maths.ToRadians);
        return new Vector2(vector.X * cos - vector.Y * sin, vector.Y * cos + vector.X * sin);
    }

    /// <summary>Degrees clockwise from +y, from 0 up to 360.</summary>
    public static float Angle(this Vector2 vector) => (MathF.Atan2(vector.X, vector.Y) * Maths.ToDegrees + 360) % 360;

    /// <summary>A random point within a circle around this one, in the x-y plane.</summary>
    public static Vector3 NearInCircleRaidus(this Vector3 initialPos, float radius) =>
        initialPos + (Rng.InsideUnitCircle * radius).WithZ(0);

    /// <summary>Whether a point is seen strictly inside the screen, widened by the offsets. Depth is not tested.</summary>
    public static bool IsOnScreen(this Camera camera, Vector3 worldPos, float widthOffset = 0, float heightOffset = 0)
    {
        Vector2 point = camera.WorldToScreen(worldPos).XY();
        var margin = new Vector2(widthOffset, heightOffset);
        return Vector2.GreaterThanAll(point, -margin) && Vector2.LessThanAll(point, Screen.Size + margin);
    }

    /// <summary>Where the main camera sees a point, counted from the middle of a canvas; the middle without a camera.</summary>
    public static Vector2 WorldToCanvasCoords(this Vector3 position, Vector2 canvasSize) =>
        Camera.Main is { } camera ? (camera.WorldToViewport(position).XY() - Anchor.Centre) * canvasSize : Vector2.Zero;
}
