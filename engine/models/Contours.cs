namespace Kestrel.Engine;

/// <summary>Curves and flat polygons, as the shapes of a model need them.</summary>
internal static class Contours
{
    /// <summary>The unit vector at a fraction of a full turn, counter-clockwise from +x.</summary>
    public static Vector2 Around(float turns) => new(float.CosPi(2 * turns), float.SinPi(2 * turns));

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>A Catmull-Rom curve through the points.</summary>
    public static Vector3[] Curve(Vector3[] points, bool closed, int stepsPerSpan)
    {
        int count = points.Length;
        Vector3 At(int index) =>
            closed ? points[(index + count) % count]
            : index < 0 ? 2 * points[0] - points[1]
            : index >= count ? 2 * points[^1] - points[^2]
            : points[index];

        var curve = new Vector3[closed ? count * stepsPerSpan : (count - 1) * stepsPerSpan + 1];
        for (int step = 0; step < curve.Length; step++)
        {
            int span = step / stepsPerSpan;
            float t = step % stepsPerSpan / (float)stepsPerSpan;
            Vector3 a = At(span - 1), b = At(span), c = At(span + 1), d = At(span + 2);
            curve[step] = b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        }

        return curve;
    }

    /// <summary>A primitive's points, with a curve through them when it is smooth.</summary>
    public static Vector2[] Of(Primitive primitive, bool closed) => primitive.Smooth
        ? [.. Curve([.. primitive.Points.Select(point => point.WithZ(0))], closed, primitive.StepsPerSpan).Select(Maths.XY)]
        : primitive.Points;

    /// <summary>A primitive's points as a counter-clockwise polygon of its size.</summary>
    public static Vector2[] Polygon(Primitive primitive)
    {
        Vector2[] polygon = [.. Of(primitive, closed: true).Select(point => point * primitive.Size.AsVector2())];
        if (polygon.Select((point, index) => Cross(point, polygon[(index + 1) % polygon.Length])).Sum() < 0)
            Array.Reverse(polygon);
        return polygon;
    }

    /// <summary>The normal at a point of a contour, to the right of the way it runs.</summary>
    public static Vector2 Normal(Vector2[] contour, int index, bool closed)
    {
        int count = contour.Length;
        Vector2 along = Vector2.Zero;
        if (closed || index > 0)
            along += Vector2.Normalize(contour[index] - contour[(index + count - 1) % count]);
        if (closed || index < count - 1)
            along += Vector2.Normalize(contour[(index + 1) % count] - contour[index]);
        return Vector2.Normalize(new Vector2(along.Y, -along.X));
    }

    public static bool IsConvex(Vector2[] polygon) => polygon.Index().All(corner => Cross(
        polygon[(corner.Index + 1) % polygon.Length] - corner.Item,
        polygon[(corner.Index + 2) % polygon.Length] - corner.Item) >= 0);

    /// <summary>Cuts a counter-clockwise polygon into triangles, an ear at a time.</summary>
    public static IEnumerable<(int A, int B, int C)> Triangulate(Vector2[] polygon)
    {
        List<int> left = [.. Enumerable.Range(0, polygon.Length)];
        (int A, int B, int C) Corner(int at) => (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);
        float Side(int from, int to, int point) => Cross(polygon[to] - polygon[from], polygon[point] - polygon[from]);
        bool IsEar(int at)
        {
            (int a, int b, int c) = Corner(at);
            return Side(a, b, c) >= -1e-7f && !left.Any(other => other != a && other != b && other != c
                && Side(a, b, other) > 0 && Side(b, c, other) > 0 && Side(c, a, other) >= 0);
        }

        while (left.Count > 2)
        {
            int ear = Enumerable.Range(0, left.Count).FirstOrDefault(IsEar, -1);
            if (ear < 0)
                throw new ArgumentException("its outline crosses itself");

            yield return Corner(ear);
            left.RemoveAt(ear);
        }
    }
}
