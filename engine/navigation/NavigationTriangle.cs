namespace Kestrel.Engine;

/// <summary>One cell of a <see cref="NavigationMesh"/>. Its corners run counter-clockwise; edge i leads from corner i.</summary>
internal sealed class NavigationTriangle(Vector2 a, Vector2 b, Vector2 c)
{
    public const int NoNeighbour = -1;

    /// <summary>The first corner is repeated at the end.</summary>
    public Vector2[] Corners { get; } = Cross(b - a, c - a) >= 0 ? [a, b, c, a] : [a, c, b, a];

    /// <summary>The index of the triangle across each edge.</summary>
    public int[] Neighbours { get; } = [NoNeighbour, NoNeighbour, NoNeighbour];

    public Bounds2D Bounds { get; } = new(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));

    /// <summary>Positive when the second direction lies to the left of the first.</summary>
    public static float Cross(Vector2 first, Vector2 second) => first.X * second.Y - first.Y * second.X;

    public bool Contains(Vector2 point)
    {
        for (int edge = 0; edge < 3; edge++)
        {
            if (Cross(Corners[edge + 1] - Corners[edge], point - Corners[edge]) < 0)
                return false;
        }

        return true;
    }

    public Vector2 NearestOnEdge(int edge, Vector2 point)
    {
        Vector2 along = Corners[edge + 1] - Corners[edge];
        return Corners[edge] + along * Maths.Clamp01(Vector2.Dot(point - Corners[edge], along) / along.LengthSquared());
    }

    /// <summary>The point of an edge through which the way between two points is shortest.</summary>
    public Vector2 BestCrossing(int edge, Vector2 from, Vector2 to)
    {
        Vector2 start = Corners[edge];
        Vector2 along = Corners[edge + 1] - start;
        float before = MathF.Abs(Cross(along, from - start));
        float after = MathF.Abs(Cross(along, to - start));
        return NearestOnEdge(edge, before + after > 0 ? Vector2.Lerp(from, to, before / (before + after)) : from);
    }
}
