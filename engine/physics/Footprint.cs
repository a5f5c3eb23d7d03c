namespace Kestrel.Engine;

/// <summary>
/// The ground that something covers: a turned box with a rounded border. A box has no <paramref name="Radius"/> and a
/// circle no <paramref name="HalfSize"/>, so one set of tests serves both.
/// </summary>
/// <param name="Right">The unit direction of its own x axis.</param>
public readonly record struct Footprint(Vector2 Centre, Vector2 Right, Vector2 HalfSize, float Radius)
{
    public Vector2 Up => new(-Right.Y, Right.X);

    public Bounds2D Bounds =>
        Bounds2D.Around(Centre, Vector2.Abs(Right) * HalfSize.X + Vector2.Abs(Up) * HalfSize.Y + new Vector2(Radius));

    internal bool IsCircle => HalfSize == Vector2.Zero;

    public static Footprint Circle(Vector2 centre, float radius) => new(centre, Vector2.UnitX, Vector2.Zero, radius);

    /// <summary>A box turned counter-clockwise by an angle in degrees.</summary>
    public static Footprint Box(Vector2 centre, Vector2 size, float angle = 0)
    {
        (float sin, float cos) = MathF.SinCos(angle * Maths.ToRadians);
        return new Footprint(centre, new Vector2(cos, sin), size / 2, 0);
    }

    public Vector2 ToWorld(Vector2 local) => Centre + Right * local.X + Up * local.Y;

    /// <summary>How far a point lies outside; 0 or less for one that lies inside.</summary>
    public float DistanceTo(Vector2 point) =>
        Vector2.Max(Vector2.Abs(Along(point - Centre)) - HalfSize, Vector2.Zero).Length() - Radius;

    public bool Overlaps(in Footprint other)
    {
        if (other.IsCircle)
            return DistanceTo(other.Centre) <= other.Radius;
        if (IsCircle)
            return other.DistanceTo(Centre) <= Radius;
        return !HasFaceTurnedFrom(other) && !other.HasFaceTurnedFrom(this);
    }

    /// <summary>Whether a circle that moves in a straight line touches this, and after which share of its way.</summary>
    internal bool IsMetBy(Vector2 from, Vector2 way, float radius, out float share)
    {
        (from, way, radius) = (Along(from - Centre), Along(way), radius + Radius);
        if (!Crosses(from, way, HalfSize + new Vector2(radius), out share, out _) || share > 1)
            return false;

        share = MathF.Max(share, 0);
        Vector2 entry = from + way * share;
        if (!Vector2.GreaterThanOrEqualAll(Vector2.Abs(entry), HalfSize))
            return true;

        // It came in beside a corner, where the widened box is round.
        Vector2 fromCorner = from - Vector2.CopySign(HalfSize, entry);
        float outside = fromCorner.LengthSquared() - radius * radius;
        if (outside <= 0)
            return true;

        float approach = -Vector2.Dot(fromCorner, way);
        float discriminant = approach * approach - way.LengthSquared() * outside;
        if (approach <= 0 || discriminant < 0)
            return false;

        share = (approach - MathF.Sqrt(discriminant)) / way.LengthSquared();
        return share <= 1;
    }

    /// <summary>A world direction on this footprint's own axes.</summary>
    internal Vector2 Along(Vector2 direction) => new(Vector2.Dot(direction, Right), Vector2.Dot(direction, Up));

    /// <summary>
    /// Whether a ray crosses a box around the origin. <paramref name="entry"/> counts in lengths of <paramref name="way"/>
    /// and is negative for a ray that starts inside; <paramref name="axis"/> is that of the face it came in by.
    /// </summary>
    internal static bool Crosses(Vector2 from, Vector2 way, Vector2 halfSize, out float entry, out int axis)
    {
        (entry, axis) = (float.MinValue, 0);
        float exit = float.MaxValue;
        for (int i = 0; i < 2; i++)
        {
            if (way[i] == 0)
            {
                if (MathF.Abs(from[i]) > halfSize[i])
                    return false;
                continue;
            }

            float face = MathF.CopySign(halfSize[i], way[i]);
            float near = (-face - from[i]) / way[i];
            if (near > entry)
                (entry, axis) = (near, i);
            exit = MathF.Min(exit, (face - from[i]) / way[i]);
        }

        return entry <= exit && exit >= 0;
    }

    private bool HasFaceTurnedFrom(in Footprint other)
    {
        Vector2 reach = Vector2.Abs(Along(other.Right)) * other.HalfSize.X + Vector2.Abs(Along(other.Up)) * other.HalfSize.Y;
        return Vector2.GreaterThanAny(Vector2.Abs(Along(other.Centre - Centre)), HalfSize + reach);
    }
}
