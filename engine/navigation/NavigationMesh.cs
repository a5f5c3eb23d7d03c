namespace Kestrel.Engine;

/// <summary>
/// Walkable ground in the x-y plane, all in one piece: every point of it can be reached from every other. It never changes,
/// so one bake can be shared through <see cref="ContentFiles.Derive"/>.
/// </summary>
public sealed class NavigationMesh
{
    private const float CellSize = 3;

    /// <summary>A cell of the grid lists every triangle that comes this near to it.</summary>
    private const float CellMargin = 0.5f;

    private readonly Vector2 origin;
    private readonly List<int>[,] cells;
    private readonly List<int> everyTriangle;

    private NavigationMesh(Bounds2D area, NavigationTriangle[] triangles)
    {
        Triangles = triangles;
        everyTriangle = [.. Enumerable.Range(0, triangles.Length)];
        origin = area.Min;
        Vector2 extent = (area.Max - area.Min) / CellSize;
        cells = new List<int>[(int)extent.X + 1, (int)extent.Y + 1];
        foreach (int index in everyTriangle)
        {
            Int2 first = CellAt(triangles[index].Bounds.Min - new Vector2(CellMargin));
            Int2 last = CellAt(triangles[index].Bounds.Max + new Vector2(CellMargin));
            for (int x = first.X; x <= last.X; x++)
            {
                for (int y = first.Y; y <= last.Y; y++)
                    (cells[x, y] ??= []).Add(index);
            }
        }
    }

    internal NavigationTriangle[] Triangles { get; }

    /// <summary>The largest connected part of an area that lies at least the clearance away from every obstacle.</summary>
    public static NavigationMesh Bake(Bounds2D area, IEnumerable<Footprint> obstacles, float clearance) =>
        new(area, NavigationBaker.Bake(area, obstacles, clearance));

    /// <summary>The point itself when it is walkable.</summary>
    public Vector2 Nearest(Vector2 point) => Locate(point).Point;

    internal (Vector2 Point, int Triangle) Locate(Vector2 point)
    {
        Int2 cell = CellAt(point);
        if (cells[cell.X, cell.Y] is { } near)
        {
            foreach (int index in near)
            {
                if (Triangles[index].Contains(point))
                    return (point, index);
            }

            (Vector2 Point, int Triangle) found = NearestOutside(near, point);
            if (Vector2.Distance(found.Point, point) <= CellMargin)
                return found;
        }

        return NearestOutside(everyTriangle, point);
    }

    private (Vector2 Point, int Triangle) NearestOutside(List<int> candidates, Vector2 point)
    {
        (Vector2, int) best = (Triangles[0].Corners[0], 0);
        float least = float.MaxValue;
        foreach (int index in candidates)
        {
            NavigationTriangle triangle = Triangles[index];
            if (Vector2.DistanceSquared(Vector2.Clamp(point, triangle.Bounds.Min, triangle.Bounds.Max), point) >= least)
                continue;

            for (int edge = 0; edge < 3; edge++)
            {
                Vector2 onEdge = triangle.NearestOnEdge(edge, point);
                float distance = Vector2.DistanceSquared(onEdge, point);
                if (distance < least)
                    (best, least) = ((onEdge, index), distance);
            }
        }

        return best;
    }

    private Int2 CellAt(Vector2 point)
    {
        Vector2 cell = (point - origin) / CellSize;
        return new Int2(Math.Clamp((int)cell.X, 0, cells.GetLength(0) - 1), Math.Clamp((int)cell.Y, 0, cells.GetLength(1) - 1));
    }
}
