namespace Kestrel.Engine;

/// <summary>The number, vector and angle helpers that the base library lacks. Angles are in degrees.</summary>
public static class Maths
{
    public const float ToRadians = 0.017453292f;
    public const float ToDegrees = 57.29578f;

    private const float ZeroLengthSquared = 1e-10f;

    /// <summary>Rounds halves to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);

    public static bool IsZero(this Vector2 vector) => vector.LengthSquared() < ZeroLengthSquared;

    public static bool IsZero(this Vector3 vector) => vector.LengthSquared() < ZeroLengthSquared;

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector2 Normalised(this Vector2 vector) => vector.IsZero() ? Vector2.Zero : Vector2.Normalize(vector);

    /// <inheritdoc cref="Normalised(Vector2)"/>
    public static Vector3 Normalised(this Vector3 vector) => vector.IsZero() ? Vector3.Zero : Vector3.Normalize(vector);

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z) => new(vector, z);

    /// <summary>The turn from one direction to another, counter-clockwise positive; 0 when either has no length.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        float cross = from.X * to.Y - from.Y * to.X;
        float dot = Vector2.Dot(from, to);
        if (cross == 0)
            return dot < 0 ? 180 : 0;
        return MathF.Atan2(cross, dot) * ToDegrees;
    }

    /// <summary>A turn about z, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * ToRadians, x * ToRadians, z * ToRadians);

    /// <inheritdoc cref="Euler(float, float, float)"/>
    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    /// <summary>How far a rotation turns the x axis about z, from 0 up to 360.</summary>
    public static float AngleZ(this Quaternion rotation)
    {
        Vector3 right = Vector3.Transform(Vector3.UnitX, rotation);
        float angle = MathF.Atan2(right.Y, right.X) * ToDegrees;
        return angle < 0 ? angle + 360 : angle;
    }

    /// <summary>The rotation that points z along the forward direction, and y as near to the up direction as it can.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        Vector3 z = forward.Normalised();
        if (z.IsZero())
            return Quaternion.Identity;

        Vector3 x = Vector3.Cross(up, z).Normalised();
        if (x.IsZero())
            x = Vector3.Cross(MathF.Abs(z.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ, z).Normalised();
        Vector3 y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(
            new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }
}
