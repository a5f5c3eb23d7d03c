/*
 * Turns a rectangle and its obstacles into the triangles of a navigation mesh. Bake widens each
 * obstacle with Outline, subtracts their union from the area, keeps the largest connected piece,
 * triangulates it and has Link record which triangles share an edge. Link compares corners for
 * exact equality, so neighbouring triangles must carry identical floats for a shared corner.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Triangulate.Polygon;

namespace Kestrel.Engine;

/// <summary>Cuts obstacles out of an area and divides what is left into linked triangles.</summary>
internal static class NavigationBaker
{
    /// <summary>Corners are snapped to a 256th of a unit, which a float holds exactly.</summary>
    private static readonly PrecisionModel Grid = new(256);

    public static NavigationTriangle[] Bake(Bounds2D area, IEnumerable<Footprint> obstacles, float clearance)
    {
        Geometry open = GeometryFactory.Default.ToGeometry(new Envelope(area.Min.X, area.Max.X, area.Min.Y, area.Max.Y));
        Geometry[] blocked = [.. obstacles.Select(obstacle => Outline(obstacle, clearance))];
        // Joining the obstacles first lets overlapping ones be cut out in one go. The overlay also
        // snaps the result to the grid.
        if (blocked.Length > 0)
            open = OverlayNG.Overlay(open, UnaryUnionNG.Union(blocked, Grid), OverlayNG.DIFFERENCE, Grid);
        if (open.IsEmpty)
            throw new ArgumentException("The obstacles leave no ground to walk on.", nameof(obstacles));

        // Ground cut off from the largest piece is dropped, so no walkable point lies on an island
        // that paths cannot reach.
        Geometry largest = Pieces(open).MaxBy(piece => piece.Area)!;
        NavigationTriangle[] triangles = [.. Pieces(ConstrainedDelaunayTriangulator.Triangulate(largest)).Select(ToTriangle)];
        Link(triangles);
        return triangles;
    }

    /// <summary>The obstacle widened on all sides, with its corners cut so that a path bends round them gently.</summary>
    private static Polygon Outline(Footprint obstacle, float clearance)
    {
        float margin = obstacle.Radius + clearance;
        Vector2 full = obstacle.HalfSize + new Vector2(margin);
        // The tangent of 22.5 degrees, about 0.41, makes the corners those of a regular octagon,
        // whose slanted edges also stay a full margin away. A half-size of (2, 1) and a margin of
        // 1 give full (3, 2) and cut (2.41, 1.41).
        Vector2 cut = obstacle.HalfSize + new Vector2(margin * MathF.Tan(MathF.PI / 8));
        Vector2[] half = [new(full.X, -cut.Y), new(full.X, cut.Y), new(cut.X, full.Y), new(-cut.X, full.Y)];
        // The other four corners are the first four negated; the first is repeated because a
        // polygon's ring must be closed.
        Vector2[] ring = [.. half, .. half.Select(corner => -corner), half[0]];
        return GeometryFactory.Default.CreatePolygon([.. ring.Select(obstacle.ToWorld).Select(p => new Coordinate(p.X, p.Y))]);
    }

    private static IEnumerable<Geometry> Pieces(Geometry geometry) =>
        Enumerable.Range(0, geometry.NumGeometries).Select(geometry.GetGeometryN);

    private static NavigationTriangle ToTriangle(Geometry triangle)
    {
        Vector2[] corners = [.. triangle.Coordinates.Select(corner => new Vector2((float)corner.X, (float)corner.Y))];
        return new NavigationTriangle(corners[0], corners[1], corners[2]);
    }

    private static void Link(NavigationTriangle[] triangles)
    {
        var unmatched = new Dictionary<(Vector2, Vector2), (int Triangle, int Edge)>();
        for (int index = 0; index < triangles.Length; index++)
        {
            Vector2[] corners = triangles[index].Corners;
            for (int edge = 0; edge < 3; edge++)
            {
                // Triangles wound the same way run along a shared edge in opposite directions, so
                // the reversed edge finds the neighbour. Edges still unmatched at the end are the
                // mesh's border. Corners is read up to index 3, where the first corner has to come
                // again.
                if (unmatched.Remove((corners[edge + 1], corners[edge]), out var other))
                {
                    triangles[index].Neighbours[edge] = other.Triangle;
                    triangles[other.Triangle].Neighbours[other.Edge] = index;
                }
                else
                {
                    unmatched[(corners[edge], corners[edge + 1])] = (index, edge);
                }
            }
        }
    }
}
