namespace KT.Scenes;

/// <summary>A model of content/models/props standing in the arena.</summary>
/// <param name="Turn">Degrees counter-clockwise from facing the camera.</param>
internal readonly record struct PlacedProp(Mesh Mesh, Vector3 At, float Turn, Vector3 Scale)
{
    /// <summary>What rises above this, such as a crown or a flag, is in nobody's way.</summary>
    private const float ShoulderHeight = 1.5f;

    public Matrix4x4 Placement =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateRotationX(-MathF.PI / 2)
        * Matrix4x4.CreateRotationZ((Turn + 180) * Maths.ToRadians) * Matrix4x4.CreateTranslation(At);

    public float Height => Mesh.Max.Y * Scale.Y;

    public static Mesh Model(ContentFiles files, string name) => Models.Load(files, "props/" + name);

    /// <summary>The ground that it stands on.</summary>
    public Footprint Measure()
    {
        (Vector3 min, Vector3 max) = (Vector3.Zero, Vector3.Zero);
        foreach (Vertex vertex in Mesh.Vertices.Where(vertex => vertex.Position.Y <= ShoulderHeight))
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));

        Vector3 size = (max - min) * Scale;
        return Footprint.Box(Vector3.Transform((min + max) / 2, Placement).XY(), new Vector2(size.X, size.Z), Turn);
    }
}
