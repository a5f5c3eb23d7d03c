namespace Kestrel.Engine;

/// <summary>Questions about the scene's walkable ground.</summary>
public static class Navigation
{
    /// <summary>The z of agents and of points on the mesh: a little above the ground, so none is the zero vector.</summary>
    public const float SurfaceZ = -0.05f;

    /// <summary>The mesh of the scene's <see cref="NavigationSurface"/>, or null.</summary>
    public static NavigationMesh? Mesh => NavigationWorld.Current.Finder?.Mesh;

    /// <summary>The nearest walkable point, if it lies within a distance in x and y; otherwise false and zero.</summary>
    public static bool TryFindNearest(Vector3 point, float maxDistance, out Vector3 nearest)
    {
        nearest = Vector3.Zero;
        if (Mesh?.Nearest(point.XY()) is not { } found || Vector2.Distance(found, point.XY()) > maxDistance)
            return false;

        nearest = found.WithZ(SurfaceZ);
        return true;
    }

    /// <summary>
    /// Fills a list with the corners of the way between two points. The start is left out; the last corner is the walkable
    /// point nearest to the goal. Without a mesh nothing is in the way.
    /// </summary>
    public static void FindPath(Vector2 from, Vector2 to, List<Vector2> corners)
    {
        corners.Clear();
        if (NavigationWorld.Current.Finder is { } finder)
            finder.Find(from, to, corners);
        else
            corners.Add(to);
    }
}
