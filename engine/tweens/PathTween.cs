/*
 * Begin samples the curve into a table of running distances, which Apply needs. Apply turns eased
 * time into a distance and searches the table for the samples around it. PointAt then gives the
 * position, so pace does not depend on waypoint spacing.
 */
namespace Kestrel.Engine;

/// <summary>Moves an object at an even pace along a Catmull-Rom curve from where it stands through world points.</summary>
internal sealed class PathTween(Transform target, Vector3[] waypoints, float duration, int resolution) : Tween(target, duration)
{
    private Vector3[] points = waypoints;
    private float[] distances = [];

    private protected override void Begin()
    {
        if (!(points[0] - target.Position).IsZero())
            points = [target.Position, .. points];

        // Three points at resolution 10 give 21 entries; a lone point still counts as one leg.
        distances = new float[Math.Max(points.Length - 1, 1) * resolution + 1];
        for (int i = 1; i < distances.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(PointAt(i - 1), PointAt(i));
    }

    private protected override void Apply(float time)
    {
        float distance = Shape(time) * distances[^1];
        int next = 1;
        while (next < distances.Length - 1 && distances[next] < distance)
            next++;

        float length = distances[next] - distances[next - 1];
        // Coinciding samples would divide by zero, so the later one is taken.
        target.Position = PointAt(next - 1 + (length > 0 ? (distance - distances[next - 1]) / length : 1));
    }

    private Vector3 PointAt(float sample)
    {
        int leg = (int)(sample / resolution);
        float t = sample / resolution - leg;
        // Clamping repeats the end points as missing neighbours.
        Vector3 Point(int index) => points[Math.Clamp(index, 0, points.Length - 1)];
        (Vector3 a, Vector3 b, Vector3 c, Vector3 d) = (Point(leg - 1), Point(leg), Point(leg + 1), Point(leg + 2));
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }
}
