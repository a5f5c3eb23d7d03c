namespace Kestrel.Engine;

/// <summary>One particle as it is to be drawn now, in world space.</summary>
/// <param name="Emitter">Says what it looks like.</param>
/// <param name="Size">Its width.</param>
/// <param name="Along">From its bottom edge to its top, or zero for one that simply faces the camera.</param>
/// <param name="Across">From its left edge to its right, or zero for one that turns to the camera.</param>
/// <param name="Angle">Radians counter-clockwise, for one that simply faces the camera.</param>
public readonly record struct Particle(
    Emitter Emitter, Vector3 Position, float Size, Color Color,
    Vector3 Along = default, Vector3 Across = default, float Angle = 0);
