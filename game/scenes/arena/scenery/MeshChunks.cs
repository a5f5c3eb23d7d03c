namespace KT.Scenes;

/// <summary>Gathers scenery into one mesh for each square of the arena, which keeps each of a handy size.</summary>
internal sealed class MeshChunks(string name)
{
    /// <summary>Large, for few draw calls: the renderer itself leaves out the unseen patches of a wide mesh.</summary>
    private const float Side = 48;

    private readonly OrderedDictionary<Int2, MeshBuilder> builders = [];

    public MeshBuilder At(Vector2 point)
    {
        var square = new Int2(Maths.FloorToInt(point.X / Side), Maths.FloorToInt(point.Y / Side));
        if (!builders.TryGetValue(square, out MeshBuilder? builder))
            builders[square] = builder = new MeshBuilder();
        return builder;
    }

    public void Add(PlacedProp prop, Color? tint = null) => At(prop.At.XY()).Append(prop.Mesh, prop.Placement, tint);

    /// <summary>Adds a level, convex face whose corners run clockwise.</summary>
    public void AddFlat(ReadOnlySpan<Vector2> corners, float z, Func<Vector2, Color> colorAt)
    {
        Span<Vertex> face = stackalloc Vertex[corners.Length];
        for (int i = 0; i < corners.Length; i++)
            face[i] = new Vertex(corners[i].WithZ(z), -Vector3.UnitZ, colorAt(corners[i]));
        At(corners[0]).AddFace(face);
    }

    public Mesh[] Build() => [.. builders.Values.Select(builder => builder.Build(name))];
}
