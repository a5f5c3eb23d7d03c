namespace Kestrel.Engine;

/// <summary>An unturned rectangle in the x-y plane.</summary>
public readonly record struct Bounds2D(Vector2 Min, Vector2 Max)
{
    public static Bounds2D Around(Vector2 centre, Vector2 halfSize) => new(centre - halfSize, centre + halfSize);

    public Bounds2D Including(Bounds2D other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));
}
