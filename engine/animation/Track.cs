namespace Kestrel.Engine;

/// <summary>Keys for one channel of one object, which is found by name beneath the animator.</summary>
public sealed record Track(string Node, Channel Channel, params Keyframe[] Keys)
{
    /// <summary>Stands for the animator's own object.</summary>
    public const string Self = "";

    /// <summary>A turn about z alone, as on a canvas.</summary>
    public static Track Roll(string node, params (float Time, float Degrees)[] keys) =>
        new(node, Channel.Turn, [.. keys.Select(key => new Keyframe(key.Time, Vector3.UnitZ * key.Degrees))]);

    /// <summary>The same scale on every axis.</summary>
    public static Track Swell(string node, params (float Time, float Scale)[] keys) =>
        new(node, Channel.Scale, [.. keys.Select(key => new Keyframe(key.Time, new Vector3(key.Scale)))]);
}
