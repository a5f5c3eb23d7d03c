namespace Kestrel.Engine;

/// <summary>The bare triangles of one primitive in its own space, before it is coloured and placed.</summary>
internal sealed class Surface
{
    private readonly List<(Vector3 Position, Vector3 Normal)> points = [];

    public List<int> Indices { get; } = [];

    public int Count => points.Count;

    public int Point(Vector3 position, Vector3 normal)
    {
        points.Add((position, Vector3.Normalize(normal)));
        return points.Count - 1;
    }

    /// <summary>Takes the corners in any order and winds them by their normals. One without an area is left out.</summary>
    public void Triangle(int a, int b, int c)
    {
        Vector3 facing = Vector3.Cross(points[b].Position - points[a].Position, points[c].Position - points[a].Position);
        if (facing.LengthSquared() < 1e-13f)
            return;

        bool outward = Vector3.Dot(facing, points[a].Normal + points[b].Normal + points[c].Normal) >= 0;
        Indices.AddRange(a, outward ? b : c, outward ? c : b);
    }

    /// <summary>Joins the points from <paramref name="first"/> on as closed rings of equal length, each to the next.</summary>
    public void JoinRings(int first, int length)
    {
        for (int ring = first; ring + length < points.Count; ring += length)
        {
            for (int step = 0; step < length; step++)
            {
                int here = ring + step, next = ring + (step + 1) % length;
                Triangle(here, next, next + length);
                Triangle(here, next + length, here + length);
            }
        }
    }

    /// <summary>Moves every point through a smooth function, and turns its normal with the surface.</summary>
    public Surface Warp(Func<Vector3, Vector3> warp)
    {
        const float Nudge = 0.01f;
        for (int index = 0; index < points.Count; index++)
        {
            (Vector3 position, Vector3 normal) = points[index];
            Vector3 Along(Vector3 axis) => (warp(position + axis * Nudge) - warp(position - axis * Nudge)) / Nudge;
            Vector3 x = Along(Vector3.UnitX), y = Along(Vector3.UnitY), z = Along(Vector3.UnitZ);
            Vector3 turned = normal.X * Vector3.Cross(y, z) + normal.Y * Vector3.Cross(z, x) + normal.Z * Vector3.Cross(x, y);
            points[index] = (warp(position), turned.LengthSquared() > 1e-12f ? Vector3.Normalize(turned) : normal);
        }

        return this;
    }

    public (float Bottom, float Top) Heights() =>
        points.Count == 0 ? default : (points.Min(point => point.Position.Y), points.Max(point => point.Position.Y));

    /// <summary>The points as vertices like <paramref name="look"/>, whose colour runs to another at the top.</summary>
    public IEnumerable<Vertex> Dress(Vertex look, Color topColor)
    {
        (float bottom, float top) = Heights();
        return points.Select(point => look with
        {
            Position = point.Position,
            Normal = point.Normal,
            Color = Color.Lerp(look.Color, topColor, top > bottom ? (point.Position.Y - bottom) / (top - bottom) : 0),
        });
    }
}
