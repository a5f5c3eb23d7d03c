/*
 * Builds the triangles of one solid primitive in its own space. Build makes boxes and slabs here,
 * sends tori and tubes to SweptSolids and the other shapes to TurnedSolids, then passes the result
 * through Deform if it tapers or bends. Box and Slab add their points as rings of equal length,
 * let Surface.JoinRings connect them and close both ends themselves. Surface.Triangle winds by the
 * normals, so right normals matter here and the order of corners does not.
 */
namespace Kestrel.Engine;

/// <summary>Tessellates the solid shapes. Edges are rounded, because an outline tears wherever the normals jump.</summary>
internal static class Solids
{
    public static Surface Build(Primitive primitive)
    {
        Surface surface = primitive.Shape switch
        {
            PrimitiveShape.Box => Box(primitive),
            PrimitiveShape.Slab => Slab(primitive),
            PrimitiveShape.Torus => SweptSolids.Torus(primitive),
            PrimitiveShape.Tube => SweptSolids.Tube(primitive),
            _ => TurnedSolids.Build(primitive),
        };
        return primitive is { Taper: 1, Bend: 0 } ? surface : Deform(surface, primitive);
    }

    /// <summary>The radius of the edges, at most half of the thinnest side.</summary>
    public static float EdgeRadius(Primitive primitive, float thinnest) =>
        MathF.Min(primitive.Round ?? MathF.Min(0.2f * thinnest, 0.12f), thinnest / 2);

    /// <summary>The steps in a quarter turn of an edge.</summary>
    public static int EdgeSteps(Primitive primitive, float radius) => Math.Max(1, primitive.SegmentsFor(2 * radius) / 4);

    private static Surface Box(Primitive box)
    {
        float radius = EdgeRadius(box, MathF.Min(box.Size.X, MathF.Min(box.Size.Y, box.Size.Z)));
        int steps = EdgeSteps(box, radius), perCorner = steps + 1, perRing = 4 * perCorner;
        Vector3 core = box.Size / 2 - new Vector3(radius);
        var surface = new Surface();
        // Rings climb from a quarter turn below level to a quarter turn above. The level angle
        // comes twice, once for each half: with 2 steps the angles are -2, -1, 0, 0, 1, 2 eighths
        // of a turn, and the stretch between the two zeros is the side wall. The corners within a
        // ring repeat their shared angle in the same way.
        for (int ring = 0; ring < 2 * perCorner; ring++)
        {
            int half = ring / perCorner;
            Vector2 up = Contours.Around((ring - half - steps) / (4f * steps));
            for (int step = 0; step < perRing; step++)
            {
                int corner = step / perCorner;
                Vector2 flat = Contours.Around((step - corner) / (4f * steps));
                var normal = new Vector3(flat.X * up.X, up.Y, flat.Y * up.X);
                var side = new Vector3(corner is 0 or 3 ? 1 : -1, 2 * half - 1, corner < 2 ? 1 : -1);
                surface.Point(side * core + normal * radius, normal);
            }
        }

        surface.JoinRings(0, perRing);
        // The first and last rings shrink to four distinct points, one for each corner, so two
        // triangles close each.
        foreach (int lid in (int[])[0, surface.Count - perRing])
        {
            surface.Triangle(lid, lid + perCorner, lid + 2 * perCorner);
            surface.Triangle(lid, lid + 2 * perCorner, lid + 3 * perCorner);
        }

        return surface;
    }

    private static Surface Slab(Primitive slab)
    {
        Vector2[] polygon = Contours.Polygon(slab);
        float half = slab.Size.Z / 2, radius = MathF.Min(slab.Round ?? 0.03f, half);
        var surface = new Surface();
        void Ring(float z, float facing)
        {
            for (int index = 0; index < polygon.Length; index++)
            {
                Vector2 outward = Contours.Normal(polygon, index, closed: true);
                surface.Point(
                    new Vector3(polygon[index] - outward * radius * MathF.Abs(facing), z),
                    facing == 0 ? new Vector3(outward, 0) : Vector3.UnitZ * facing);
            }
        }

        // JoinRings links these in order, and the lids use the first and the fourth. A depth of
        // 0.2 with the default radius puts them at -0.1, -0.07, 0.07 and 0.1; the outer two are
        // also drawn in by 0.03, which forms the bevel.
        Ring(-half, -1);
        Ring(radius - half, 0);
        Ring(half - radius, 0);
        Ring(half, 1);
        surface.JoinRings(0, polygon.Length);
        int front = 3 * polygon.Length;
        foreach ((int a, int b, int c) in Contours.Triangulate(polygon))
        {
            surface.Triangle(a, b, c);
            surface.Triangle(front + a, front + b, front + c);
        }

        return surface;
    }

    private static Surface Deform(Surface surface, Primitive primitive)
    {
        (float bottom, float top) = surface.Heights();
        // Radians of curl for each unit of height. A height of 2 and a Bend of 90 give 0.785, so
        // the middle line follows a circle of radius 1.27 and its top lands 1.27 above the bottom
        // and 1.27 towards +z.
        float curvature = float.DegreesToRadians(primitive.Bend) / (top - bottom);
        return surface.Warp(point =>
        {
            float height = point.Y - bottom, width = float.Lerp(1, primitive.Taper, height / (top - bottom));
            if (curvature == 0)
                return point * new Vector3(width, 1, width);

            (float sin, float cos) = MathF.SinCos(curvature * height);
            float radius = 1 / curvature - point.Z * width;
            return new Vector3(point.X * width, bottom + radius * sin, 1 / curvature - radius * cos);
        });
    }
}
