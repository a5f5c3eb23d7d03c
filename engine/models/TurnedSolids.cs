/*
 * Makes round solids by turning a profile about the y axis. Build picks a profile for the shape as
 * a row of Knots, sets a ring of points around the axis for each, joins the rings in that order
 * and finally stretches the whole to the primitive's size. Knot normals may have any length but
 * zero, since Surface.Point normalises them. Rings on the axis collapse to one point, and
 * Surface.Triangle drops the empty triangles that this causes.
 */
namespace Kestrel.Engine;

/// <summary>The solids that are a profile turned about the y axis.</summary>
internal static class TurnedSolids
{
    public static Surface Build(Primitive primitive)
    {
        Vector3 size = primitive.Size;
        float width = MathF.Max(size.X, size.Z), radius = width / 2, half = size.Y / 2;
        bool byPoints = primitive.Shape == PrimitiveShape.Lathe;
        int segments = primitive.SegmentsFor(byPoints ? 2 * width * primitive.Points.Max(point => point.X) : width);
        // Steps in a quarter of the profile, rounded to the nearest: a sphere of size 1 has 16
        // segments, so (16 + 2) / 4 gives 4, and its profile takes 8 steps from pole to pole.
        int quarter = Math.Max(2, (primitive.SegmentsFor((width + size.Y) / 2) + 2) / 4);
        IEnumerable<Knot> profile = primitive.Shape switch
        {
            PrimitiveShape.Sphere => Arc(Vector2.Zero, new Vector2(radius, half), -90, 90, 2 * quarter),
            PrimitiveShape.Dome =>
            [
                new Knot(new Vector2(0, -half), -Vector2.UnitY),
                new Knot(new Vector2(0.96f * radius, -half), -Vector2.UnitY),
                .. Arc(new Vector2(0, -0.94f * half), new Vector2(radius, 1.94f * half), 0, 90, quarter),
            ],
            PrimitiveShape.Capsule => Drum(primitive, radius, MathF.Min(radius, half)),
            PrimitiveShape.Cylinder => Drum(primitive, radius, Solids.EdgeRadius(primitive, MathF.Min(width, size.Y))),
            PrimitiveShape.Cone => Cone(primitive, radius),
            PrimitiveShape.Drop => Drop(radius, half, 2 * quarter + 1),
            _ => Through(Contours.Of(primitive, closed: false)),
        };

        var surface = new Surface();
        foreach ((Vector2 point, Vector2 normal) in profile)
        {
            for (int step = 0; step < segments; step++)
            {
                Vector2 flat = Contours.Around(step / (float)segments);
                surface.Point(
                    new Vector3(flat.Y * point.X, point.Y, flat.X * point.X),
                    new Vector3(flat.Y * normal.X, normal.Y, flat.X * normal.X));
            }
        }

        surface.JoinRings(0, segments);
        // The profile was built for the wider of x and z, so only the narrower one is squeezed: a
        // size of (2, 1, 1) gives (1, 1, 0.5). Lathe points carry no size yet and take all of it
        // here.
        Vector3 stretch = byPoints ? size : new Vector3(size.X / width, 1, size.Z / width);
        return surface.Warp(point => point * stretch);
    }

    /// <summary>
    /// Dividing by the radii, not multiplying, gives the normal of an ellipse, which leans towards
    /// its flatter side.
    /// </summary>
    private static IEnumerable<Knot> Arc(Vector2 centre, Vector2 radii, float fromDegrees, float toDegrees, int steps) =>
        Enumerable.Range(0, steps + 1)
            .Select(step => Contours.Around(float.Lerp(fromDegrees, toDegrees, step / (float)steps) / 360))
            .Select(way => new Knot(centre + way * radii, way / radii));

    private static IEnumerable<Knot> Drum(Primitive primitive, float radius, float edge)
    {
        // Arc divides by this radius, so a Round of 0 still needs a tiny edge.
        edge = MathF.Max(edge, 0.001f);
        float half = primitive.Size.Y / 2;
        int steps = Math.Max(Solids.EdgeSteps(primitive, edge), primitive.Shape == PrimitiveShape.Capsule ? 2 : 1);
        Knot[] lower = [.. Arc(new Vector2(radius - edge, edge - half), new Vector2(edge), -90, 0, steps)];
        Knot[] upper = [.. Arc(new Vector2(radius - edge, half - edge), new Vector2(edge), 0, 90, steps)];
        return
        [
            new Knot(new Vector2(0, -half), -Vector2.UnitY), .. lower, .. Wall(primitive, lower[^1], upper[0]),
            .. upper, new Knot(new Vector2(0, half), Vector2.UnitY),
        ];
    }

    private static IEnumerable<Knot> Cone(Primitive primitive, float radius)
    {
        float height = primitive.Size.Y, half = height / 2;
        // Perpendicular to the side, which runs from (radius, -half) to (0, half). Foot and neck
        // share it, so the wall between them is shaded as straight.
        var slope = new Vector2(height, radius);
        var foot = new Knot(new Vector2(0.96f * radius, 0.07f * height - half), slope);
        var neck = new Knot(new Vector2(0.1f * radius, half - 0.04f * height), slope);
        return
        [
            new Knot(new Vector2(0, -half), -Vector2.UnitY), new Knot(new Vector2(0.93f * radius, -half), -Vector2.UnitY),
            new Knot(new Vector2(radius, 0.03f * height - half), Vector2.UnitX),
            foot, .. Wall(primitive, foot, neck), neck, new Knot(new Vector2(0, half), Vector2.UnitY),
        ];
    }

    /// <summary>A straight wall needs rings of its own only to be bent.</summary>
    private static IEnumerable<Knot> Wall(Primitive primitive, Knot lower, Knot upper)
    {
        // A Bend of 90 at a Detail of 1 gives 1 + 5 steps and so 5 rings between the ends, which
        // the callers add themselves. Without a bend there is 1 step and no ring.
        int steps = 1 + (int)MathF.Ceiling(MathF.Abs(primitive.Bend) * primitive.Detail / 20);
        return Enumerable.Range(1, steps - 1)
            .Select(step => lower with { Point = Vector2.Lerp(lower.Point, upper.Point, step / (float)steps) });
    }

    /// <summary>
    /// Runs from the round bottom at t = 0 to the pointed top at t = 1. SinPi is exactly 0 at both,
    /// which Through relies on to recognise points on the axis.
    /// </summary>
    private static IEnumerable<Knot> Drop(float radius, float half, int steps)
    {
        // The teardrop curve sin(t) * cos(t / 2), whose widest point is at 0.77.
        return Through([.. Enumerable.Range(0, steps + 1)
            .Select(step => step / (float)steps)
            .Select(t => new Vector2(radius / 0.77f * float.SinPi(t) * float.CosPi(t / 2), -half * float.CosPi(t)))]);
    }

    private static IEnumerable<Knot> Through(Vector2[] points) => points.Select((point, index) =>
    {
        Vector2 normal = Contours.Normal(points, index, closed: false);
        // All points of a ring on the axis coincide, so they share a normal straight up or down; a
        // leaning one would differ from segment to segment. A normal without any y is kept, as it
        // would become zero.
        return new Knot(point, point.X == 0 && normal.Y != 0 ? new Vector2(0, normal.Y) : normal);
    });

    /// <summary>A point of a profile: x is the distance from the axis.</summary>
    private readonly record struct Knot(Vector2 Point, Vector2 Normal);
}
