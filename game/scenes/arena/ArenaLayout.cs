namespace KT.Scenes;

/// <summary>
/// A plan worked out: where each prop stands, the obstacles that they make, and the ground left to walk on. The obstacles
/// are measured from the models, so what is seen and what blocks cannot drift apart.
/// </summary>
public sealed class ArenaLayout
{
    /// <summary>The player's hero is a point to the obstacles, so they are this much larger than what is seen.</summary>
    public const float BodyMargin = 0.7f;

    /// <summary>How much farther from obstacles the bots keep.</summary>
    private const float AgentClearance = 0.25f;

    /// <summary>A prop lower than this, such as a mosaic, is walked over.</summary>
    private const float StepHeight = 0.2f;

    /// <summary>A row's props end this share of a post's width from its middle: just inside it.</summary>
    private const float PostTuck = 0.38f;

    private readonly ContentFiles files;
    private readonly List<PlacedProp> props = [];
    private readonly List<Footprint> solids = [];
    private readonly List<Footprint> obstacles = [];

    private ArenaLayout(ContentFiles files, ArenaPlan plan)
    {
        this.files = files;
        Field = new Area { Points = [.. plan.Border.Select(corner => corner.At)], Filled = true };
        Bounds = Field.PointBounds();

        AddBorder(plan.Border);
        foreach (RowPlan row in plan.Rows)
            AddRow(row);
        foreach (PropPlan prop in plan.Props)
            AddProp(prop);
        NavigationMesh = NavigationMesh.Bake(Bounds, obstacles, AgentClearance);
    }

    /// <summary>What the border encloses.</summary>
    public Area Field { get; }

    public Bounds2D Bounds { get; }

    /// <summary>The boxes that stop heroes, with their <see cref="BodyMargin"/>.</summary>
    public IReadOnlyList<Footprint> Obstacles => obstacles;

    public NavigationMesh NavigationMesh { get; }

    internal IReadOnlyList<PlacedProp> Props => props;

    /// <summary>The ground that props are seen to stand on, also beyond the border.</summary>
    internal IReadOnlyList<Footprint> Solids => solids;

    public static ArenaLayout Of(ArenaPlan plan) => Of(Runtime.Current.Host.Content, plan);

    public static ArenaLayout Of(ContentFiles files, ArenaPlan plan) =>
        files.Derive(plan.Name, () => new ArenaLayout(files, plan));

    private void AddBorder(BorderCorner[] corners)
    {
        (Vector2 legStart, float thickness) = (corners[0].At, 0);
        for (int i = 0; i < corners.Length; i++)
        {
            (BorderCorner corner, Vector2 end) = (corners[i], corners[(i + 1) % corners.Length].At);
            thickness = MathF.Max(thickness, SetInLine(corner.At, end, corner.Props, corner.Spacing));
            if (corner.Post is not null)
                Set(corner.Post, corner.At, Heading(end - corner.At), Vector3.One);

            // Sides in one line, such as a gate and its wall, share a box: a hero would catch on the step between two.
            bool runsOn = MathF.Abs(Maths.SignedAngle(end - corner.At, corners[(i + 2) % corners.Length].At - end)) < 0.01f;
            if (runsOn && i < corners.Length - 1)
                continue;

            AddLeg(legStart, end, thickness, overhang: thickness / 2);
            (legStart, thickness) = (end, 0);
        }
    }

    private void AddRow(RowPlan row)
    {
        foreach (Matrix3x2 turn in row.Copies())
        {
            Vector2[] points = [.. row.Points.Select(point => Vector2.Transform(point, turn))];
            float postWidth = 0;
            for (int i = 0; row.Post is not null && i < points.Length; i++)
                postWidth = 2 * Set(row.Post, points[i], Heading(points[1] - points[0]), Vector3.One).Measure().HalfSize.X;

            foreach ((Vector2 from, Vector2 to) in points.Zip(points.Skip(1)))
            {
                Vector2 tuck = (to - from).Normalised() * postWidth * PostTuck;
                float thickness = SetInLine(from + tuck, to - tuck, row.Props, row.Spacing);
                AddLeg(from, to, MathF.Max(thickness, postWidth), overhang: postWidth / 2);
            }
        }
    }

    private void AddProp(PropPlan prop)
    {
        foreach (Matrix3x2 turn in prop.Copies())
        {
            PlacedProp placed = Set(prop.Prop, Vector2.Transform(prop.At, turn), prop.Turn, new Vector3(prop.Scale));
            if (placed.Height < StepHeight)
                continue;

            Footprint seen = placed.Measure();
            if (prop.Round)
                seen = Footprint.Circle(seen.Centre, MathF.Max(seen.HalfSize.X, seen.HalfSize.Y));

            solids.Add(seen);
            if (Field.DistanceTo(seen.Centre) < 0)
                obstacles.AddRange(prop.Round ? Octagon(seen) : [Widened(seen)]);
        }
    }

    private void AddLeg(Vector2 from, Vector2 to, float thickness, float overhang)
    {
        var size = new Vector2(Vector2.Distance(from, to) + 2 * overhang, thickness);
        solids.Add(Footprint.Box((from + to) / 2, size, Heading(to - from)));
        obstacles.Add(Widened(solids[^1]));
    }

    /// <summary>Fills a line with props and returns the thickness of the thickest.</summary>
    private float SetInLine(Vector2 from, Vector2 to, string[] names, float spacing)
    {
        float length = Vector2.Distance(from, to);
        int count = Math.Max(1, Maths.RoundToInt(length / spacing));
        var stretch = new Vector3(length / count / spacing, 1, 1);
        float thickness = 0;
        for (int i = 0; i < count; i++)
        {
            Vector2 middle = Vector2.Lerp(from, to, (i + 0.5f) / count);
            PlacedProp piece = Set(names[i % names.Length], middle, Heading(to - from), stretch);
            if (i < names.Length)
                thickness = MathF.Max(thickness, 2 * piece.Measure().HalfSize.Y);
        }

        return thickness;
    }

    private PlacedProp Set(string name, Vector2 at, float turn, Vector3 scale)
    {
        props.Add(new PlacedProp(PlacedProp.Model(files, name), at.WithZ(0), turn, scale));
        return props[^1];
    }

    private static float Heading(Vector2 direction) => Maths.SignedAngle(Vector2.UnitX, direction);

    private static Footprint Widened(Footprint seen) => seen with { HalfSize = seen.HalfSize + new Vector2(BodyMargin) };

    /// <summary>Heroes slide only along boxes. Four, each spanning two opposite faces, are round without a snag.</summary>
    private static IEnumerable<Footprint> Octagon(Footprint circle)
    {
        float across = 2 * (circle.Radius + BodyMargin);
        var size = new Vector2(across, across * MathF.Tan(MathF.PI / 8));
        return Enumerable.Range(0, 4).Select(side => Footprint.Box(circle.Centre, size, 45 * side));
    }
}
