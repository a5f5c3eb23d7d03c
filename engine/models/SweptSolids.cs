/*
 * Sweeps a circle along a path to make tori and tubes. Torus and Tube each prepare a path and its
 * radii for Sweep, which sets rings of points around the path's points and has Surface.JoinRings
 * connect them. A closed path has to repeat its first point at its end, because JoinRings does not
 * link the last ring back to the first.
 */
namespace Kestrel.Engine;

/// <summary>The solids that are a circle swept along a path.</summary>
internal static class SweptSolids
{
    public static Surface Torus(Primitive torus)
    {
        Vector3 size = torus.Size;
        float radius = size.Y / 2, turns = torus.Arc / 360;
        int steps = Math.Max(2, (int)MathF.Ceiling(torus.SegmentsFor(MathF.Max(size.X, size.Z)) * turns));
        Vector3[] path = [.. Enumerable.Range(0, steps + 1)
            .Select(step => Contours.Around((step / (float)steps - 0.5f) * turns))
            .Select(way => new Vector3(way.Y * (size.X / 2 - radius), 0, way.X * (size.Z / 2 - radius)))];
        return Sweep(path, _ => radius, torus.SegmentsFor(size.Y), closed: turns >= 1);
    }

    public static Surface Tube(Primitive tube)
    {
        Vector3[] path = tube.Path.Length > 2 ? Contours.Curve(tube.Path, closed: false, tube.StepsPerSpan) : tube.Path;
        return Sweep(path, tube.RadiusAt, tube.SegmentsFor(2 * tube.Radii.Max()), closed: false).Warp(point => point * tube.Size);
    }

    private static Surface Sweep(Vector3[] path, Func<float, float> radiusAt, int sides, bool closed)
    {
        var surface = new Surface();
        int last = path.Length - 1;
        // A start direction parallel to the path would shrink to nothing in the projection below,
        // so a steep first stretch starts from x instead of y.
        Vector3 across = MathF.Abs(Vector3.Normalize(path[1] - path[0]).Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        for (int index = 0; index <= last; index++)
        {
            // The ends of a closed path coincide, so each looks past its twin: with last at 16,
            // both take their direction from points 15 and 1, and their rings meet.
            int before = index > 0 ? index - 1 : closed ? last - 1 : 0, after = index < last ? index + 1 : closed ? 1 : last;
            Vector3 span = path[after] - path[before], along = Vector3.Normalize(span), centre = path[index];
            float radius = radiusAt(index / (float)last);
            // Leans the normals forward where the tube narrows: going from 0.2 to 0.1 over a
            // length of 1 gives 0.1.
            float narrowing = (radiusAt(before / (float)last) - radiusAt(after / (float)last)) / span.Length();

            // Carrying the last ring's direction along keeps the tube from twisting.
            across = Vector3.Normalize(across - along * Vector3.Dot(across, along));
            void Ring(int eighths)
            {
                Vector2 tilt = Contours.Around(eighths / 8f);
                for (int side = 0; side < sides; side++)
                {
                    Vector2 way = Contours.Around(side / (float)sides);
                    Vector3 outward = (across * way.X + Vector3.Cross(along, across) * way.Y) * tilt.X + along * tilt.Y;
                    surface.Point(centre + outward * radius, outward + along * narrowing * tilt.X);
                }
            }

            // An open end is capped with half a ball.
            int from = !closed && index == 0 ? -2 : 0, to = !closed && index == last ? 2 : 0;
            for (int eighths = from; eighths <= to; eighths++)
            {
                // A thin end leaves out the ring at 45 degrees, so its cap is a cone.
                if (Math.Abs(eighths) != 1 || radius > 0.06f)
                    Ring(eighths);
            }
        }

        surface.JoinRings(0, sides);
        return surface;
    }
}
