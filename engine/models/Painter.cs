/*
 * Makes a coat by carrying the solid's triangles into the paint's space, dropping those that miss
 * or face away, and clipping the rest to convex stencils. The vertex and index lists are shared
 * with MeshBuilder, which appends each coat after the solid's range, so a later coat is cut from
 * the solid and not from an earlier coat. The painter remembers where its coats lie, so the order
 * of Paint calls decides which one is on top.
 */
namespace Kestrel.Engine;

/// <summary>
/// Paints eyes, stripes and badges on one solid. A coat is the solid's own triangles, cut to the paint's outline and lifted
/// a hair, so it hugs the surface, has a crisp edge at any size and needs no texture.
/// </summary>
internal sealed class Painter(List<Vertex> vertices, List<int> indices, Range solid)
{
    private const float CoatThickness = 0.005f;

    private readonly List<(Vector3 Min, Vector3 Max, int Level)> coats = [];

    /// <summary>The coat, in the paint's own space, where it is sprayed from +z; empty when the paint misses.</summary>
    public Surface Paint(Primitive paint, Matrix4x4 placement)
    {
        Matrix4x4.Invert(placement, out Matrix4x4 toPaint);
        // Normals go by the inverse transpose of the matrix that moves positions. That matrix is
        // the inverse of the placement, which leaves the placement's transpose.
        Matrix4x4 normalsToPaint = Matrix4x4.Transpose(placement);
        Corner Seen(int at) => new(
            Vector3.Transform(vertices[indices[at]].Position, toPaint),
            Vector3.TransformNormal(vertices[indices[at]].Normal, normalsToPaint));

        Vector2[][] stencils = [.. Stencils(paint)];
        Vector2[] outline = [.. stencils.SelectMany(stencil => stencil)];
        (Vector2 min, Vector2 max) = (outline.Aggregate(Vector2.Min), outline.Aggregate(Vector2.Max));
        List<List<Corner>> pieces = [];
        for (int at = solid.Start.Value; at < solid.End.Value; at += 3)
        {
            (Corner a, Corner b, Corner c) = (Seen(at), Seen(at + 1), Seen(at + 2));
            bool misses = Vector2.LessThanAny(Vector3.Max(a.Position, Vector3.Max(b.Position, c.Position)).XY(), min)
                || Vector2.GreaterThanAny(Vector3.Min(a.Position, Vector3.Min(b.Position, c.Position)).XY(), max);
            // Unless the paint goes through, the corner normals must lean towards +z in sum, which
            // keeps it off the far side. Values of 0.3, 0.1 and -0.2 sum to 0.2 and pass.
            if (misses || !(paint.Through || a.Normal.Z + b.Normal.Z + c.Normal.Z > 0.01f))
                continue;

            List<Corner> triangle = [a, b, c];
            // Cut makes new lists, so each stencil starts from the whole triangle. Fewer than
            // three corners left means no area.
            pieces.AddRange(stencils.Select(stencil => Cut(triangle, stencil)).Where(piece => piece.Count > 2));
        }

        var surface = new Surface();
        if (pieces.Count == 0)
            return surface;

        // The level is found in the space the placement leads to, because paints with different
        // placements have only that one in common.
        int level = Level([.. pieces.SelectMany(piece => piece).Select(corner => Vector3.Transform(corner.Position, placement))]);
        foreach (List<Corner> piece in pieces)
        {
            int first = surface.Count;
            foreach ((Vector3 position, Vector3 normal) in piece)
            {
                Vector3 outward = Vector3.Normalize(Vector3.TransformNormal(normal, Matrix4x4.Transpose(toPaint)));
                // The lift is measured after placement and then carried back, so the paint's scale
                // does not change it: level 2 stands 0.01 off the surface.
                surface.Point(position + Vector3.TransformNormal(outward * level * CoatThickness, toPaint), normal);
            }

            // A fan from the first corner suffices because a triangle cut by convex stencils stays
            // convex.
            for (int corner = 2; corner < piece.Count; corner++)
                surface.Triangle(first, first + corner - 1, first + corner);
        }

        return surface;
    }

    /// <summary>A coat lies one level above the highest earlier coat that it may touch.</summary>
    private int Level(Vector3[] points)
    {
        // There must be at least one point, as Aggregate throws on none; Paint returns early when
        // no piece is left.
        Vector3 min = points.Aggregate(Vector3.Min), max = points.Aggregate(Vector3.Max);
        // With no coat near, the default 0 gives level 1. A badge whose box meets that of a level
        // 1 stripe gets 2, while a spot elsewhere gets 1 again.
        int level = 1 + coats
            .Where(coat => Vector3.LessThanOrEqualAll(coat.Min, max + new Vector3(CoatThickness))
                && Vector3.LessThanOrEqualAll(min, coat.Max + new Vector3(CoatThickness)))
            .Select(coat => coat.Level).DefaultIfEmpty().Max();
        coats.Add((min, max, level));
        return level;
    }

    /// <summary>The paint's outline as convex, counter-clockwise polygons.</summary>
    private static IEnumerable<Vector2[]> Stencils(Primitive paint)
    {
        Vector2 size = paint.Size.AsVector2(), half = size / 2;
        if (paint.Shape == PrimitiveShape.Oval)
        {
            int sides = paint.SegmentsFor(4 * MathF.Max(size.X, size.Y));
            return [[.. Enumerable.Range(0, sides).Select(side => Contours.Around(side / (float)sides) * half)]];
        }

        if (paint.Shape == PrimitiveShape.Line)
        {
            Vector2[] line = [.. Contours.Of(paint, closed: false).Select(point => point * size)];
            Vector2 Edge(int index, int side) =>
                line[index] + Contours.Normal(line, index, closed: false) * side * paint.RadiusAt(index / (line.Length - 1f));
            // Right side out, left side back: this order makes each quad counter-clockwise, as Cut
            // needs. Neighbours share both edge points, so no gap opens between them.
            return Enumerable.Range(1, line.Length - 1)
                .Select(end => new[] { Edge(end - 1, 1), Edge(end, 1), Edge(end, -1), Edge(end - 1, -1) });
        }

        Vector2[] polygon = paint.Points.Length > 0
            ? Contours.Polygon(paint)
            : [-half, new(half.X, -half.Y), half, new(-half.X, half.Y)];
        // Cut handles convex outlines alone, so any other is split into triangles first.
        return Contours.IsConvex(polygon)
            ? [polygon]
            : Contours.Triangulate(polygon).Select(ear => new[] { polygon[ear.A], polygon[ear.B], polygon[ear.C] });
    }

    private static List<Corner> Cut(List<Corner> piece, Vector2[] stencil)
    {
        // Each pass keeps what lies to the left of one stencil edge, which is the inside of a
        // counter-clockwise outline.
        for (int edge = 0; edge < stencil.Length && piece.Count > 0; edge++)
        {
            Vector2 start = stencil[edge], along = stencil[(edge + 1) % stencil.Length] - start;
            List<Corner> kept = [];
            // Starting from the last corner brings in the edge that closes the piece.
            Corner from = piece[^1];
            foreach (Corner to in piece)
            {
                float before = Contours.Cross(along, from.Position.AsVector2() - start);
                float after = Contours.Cross(along, to.Position.AsVector2() - start);
                // The signs differ, so the divisor cannot be 0. Distances of -1 and 3 give t =
                // 0.25, a quarter of the way along.
                if (before < 0 != after < 0)
                    kept.Add(from.Towards(to, before / (before - after)));
                if (after >= 0)
                    kept.Add(to);
                from = to;
            }

            piece = kept;
        }

        return piece;
    }

    private readonly record struct Corner(Vector3 Position, Vector3 Normal)
    {
        /// <summary>
        /// The blended normal may be shorter than one; Paint normalises it before the lift, and
        /// MeshBuilder does so for the final vertex.
        /// </summary>
        public Corner Towards(Corner other, float t) =>
            new(Vector3.Lerp(Position, other.Position, t), Vector3.Lerp(Normal, other.Normal, t));
    }
}
