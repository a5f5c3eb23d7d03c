namespace Kestrel.Engine;

/// <summary>A value at a time in seconds. In code it is written as a tuple: (time, x, y, z).</summary>
public readonly record struct Keyframe(float Time, Vector3 Value)
{
    public static implicit operator Keyframe((float Time, float X, float Y, float Z) key) =>
        new(key.Time, new Vector3(key.X, key.Y, key.Z));
}
