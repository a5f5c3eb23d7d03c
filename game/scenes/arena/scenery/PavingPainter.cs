/*
 * Paves the strips and rings of a plan with separate worn stones. Paint divides the plan's span
 * into courses and repeats them for each turned copy; LayCourse divides a course into stones,
 * leaves some out and has Place turn shares of the way into corners; Lay wears the corners and
 * hands the faces to the mesh chunks. All stones draw from one random stream, so an extra draw or
 * a new order of calls changes every stone after it.
 */
namespace KT.Scenes;

/// <summary>Lays flagstones: flat faces with worn corners, and a dark lip towards the camera in place of a thickness.</summary>
internal sealed class PavingPainter(MeshChunks chunks, Func<Vector2, Color> shadeAt)
{
    private const float StoneZ = 0;
    private const float LipZ = 0.01f;
    private const float Joint = 0.09f;

    private static readonly Vector2 Lip = new(0, -0.13f);
    private static readonly Color LipShade = new(0.72f, 0.7f, 0.76f);

    private readonly RandomStream random = new(1);

    public void Paint(PavingPlan plan)
    {
        // Rounding and then stretching the width fills the span exactly: a span of 4 with stones
        // of 1.5 gives 3 courses, each 1.33 wide.
        int courses = Math.Max(1, Maths.RoundToInt((plan.Span.Y - plan.Span.X) / plan.StoneSize));
        float width = (plan.Span.Y - plan.Span.X) / courses;
        foreach (Matrix3x2 turn in plan.Copies())
        {
            for (int course = 0; course < courses; course++)
                LayCourse(plan, turn, plan.Span.X + course * width, width, stagger: course % 2 * 0.5f);
        }
    }

    private void LayCourse(PavingPlan plan, Matrix3x2 turn, float near, float width, float stagger)
    {
        // A ring's length is measured along the middle of the course, so outer courses get more
        // stones. The length must not be zero, because the joint is divided by it below.
        float length = plan.To is { } end ? Vector2.Distance(plan.At, end) : MathF.Tau * (near + width / 2);
        int count = Math.Max(1, Maths.RoundToInt(length / (plan.StoneSize * 1.25f)));
        for (int stone = 0; stone < count; stone++)
        {
            if (random.Value < plan.Missing)
                continue;

            // Along the course, places are shares from 0 to 1, so the joint is divided by the
            // length. Both neighbours give up 0.09, which leaves a gap of 0.18.
            float first = (stone + stagger) / count + Joint / length;
            float last = (stone + stagger + 1) / count - Joint / length;
            (float inner, float outer) = (near + Joint, near + width - Joint);
            Vector2 Corner(float along, float aside) => Vector2.Transform(Place(plan, along, aside), turn);
            Lay([Corner(first, inner), Corner(first, outer), Corner(last, outer), Corner(last, inner)], plan.Colors);
        }
    }

    /// <summary>A point a share of the way along a course; rings run clockwise, so that outwards is to the left.</summary>
    private static Vector2 Place(PavingPlan plan, float along, float aside)
    {
        if (plan.To is not { } end)
            return plan.At + new Vector2(float.SinPi(2 * along), float.CosPi(2 * along)) * aside;

        Vector2 way = (end - plan.At).Normalised();
        return Vector2.Lerp(plan.At, end, along) + new Vector2(-way.Y, way.X) * aside;
    }

    private void Lay(Vector2[] corners, Color[] colors)
    {
        // Each corner becomes two points, one towards each neighbour, in the order of the outline.
        // Wear stays below half an edge, so the two cuts on an edge cannot cross.
        var outline = new Vector2[2 * corners.Length];
        for (int i = 0; i < corners.Length; i++)
        {
            float wear = random.Range(0.08f, 0.22f);
            outline[2 * i] = Vector2.Lerp(corners[i], corners[(i + corners.Length - 1) % corners.Length], wear);
            outline[2 * i + 1] = Vector2.Lerp(corners[i], corners[(i + 1) % corners.Length], wear);
        }

        Color color = colors[random.Range(0, colors.Length)];
        chunks.AddFlat(outline, StoneZ, point => color * shadeAt(point));
        chunks.AddFlat([.. outline.Select(point => point + Lip)], LipZ, point => color * LipShade * shadeAt(point));
    }
}
