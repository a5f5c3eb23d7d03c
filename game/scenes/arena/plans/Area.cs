namespace KT.Scenes;

/// <summary>All within a radius of a point, of a line through points, or of the polygon that they enclose.</summary>
public sealed record Area : Repeated
{
    public required Vector2[] Points { get; init; }

    public float Radius { get; init; }

    public bool Filled { get; init; }

    /// <summary>The box round the points of the first copy, without the radius.</summary>
    public Bounds2D PointBounds() => new(Points.Aggregate(Vector2.Min), Points.Aggregate(Vector2.Max));

    /// <summary>Each copy as an area of its own.</summary>
    public IEnumerable<Area> Unfolded() =>
        Copies().Select(turn => this with { Repeat = 1, Points = [.. Points.Select(point => Vector2.Transform(point, turn))] });

    /// <summary>How far a point lies outside the first copy; negative inside.</summary>
    public float DistanceTo(Vector2 point)
    {
        float least = Vector2.DistanceSquared(point, Points[0]);
        bool inside = false;
        for (int i = 0; i < Points.Length - (Filled ? 0 : 1); i++)
        {
            (Vector2 from, Vector2 to) = (Points[i], Points[(i + 1) % Points.Length]);
            Vector2 along = to - from;
            float share = Maths.Clamp01(Vector2.Dot(point - from, along) / along.LengthSquared());
            least = MathF.Min(least, Vector2.DistanceSquared(point, from + along * share));
            if (Filled && from.Y > point.Y != to.Y > point.Y && point.X < from.X + along.X * (point.Y - from.Y) / along.Y)
                inside = !inside;
        }

        return MathF.Sqrt(least) * (inside ? -1 : 1) - Radius;
    }
}
