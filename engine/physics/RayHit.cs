namespace Kestrel.Engine;

/// <summary>Where a ray met a collider's surface.</summary>
public readonly record struct RayHit(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance);
