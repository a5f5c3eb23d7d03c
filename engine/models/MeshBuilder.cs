namespace Kestrel.Engine;

/// <summary>Gathers primitives and whole meshes into one <see cref="Mesh"/>.</summary>
public sealed class MeshBuilder
{
    internal static readonly Matrix4x4 Reflection = Matrix4x4.CreateScale(-1, 1, 1);

    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<string> bones = [];

    /// <summary>For the last solid and its twin.</summary>
    private readonly List<(Painter Painter, int Bone)> painters = [];

    /// <summary>Adds a solid, or paints the solid added last.</summary>
    /// <param name="fade">The colour at the top, when it differs from that at the bottom.</param>
    /// <param name="parent">Moves the primitive after its own position and turn.</param>
    public MeshBuilder Add(Primitive primitive, Color color, Color? fade = null, Matrix4x4? parent = null)
    {
        if (primitive.Problem is { } problem)
            throw new ArgumentException(problem);

        Matrix4x4 outer = parent ?? Matrix4x4.Identity;
        Matrix4x4[] placements = primitive.Mirror
            ? [primitive.Placement * outer, primitive.Placement * Reflection * outer]
            : [primitive.Placement * outer];
        if (primitive.IsPaint)
            AddPaint(primitive, placements, color, fade ?? color);
        else
            AddSolid(primitive, placements, color, fade ?? color);
        return this;
    }

    /// <summary>Adds a copy of a mesh, moved by a matrix and with its colours multiplied by a tint.</summary>
    public MeshBuilder Append(Mesh mesh, Matrix4x4 placement, Color? tint = null)
    {
        int[] ownBones = [.. mesh.Bones.Select(bone => BoneIndex(bone, placement))];
        IEnumerable<Vertex> tinted = mesh.Vertices.Select(vertex => vertex with
        {
            Color = vertex.Color * (tint ?? Color.White),
            Bone = vertex.Bone < 0 ? -1 : ownBones[vertex.Bone],
        });
        Append(tinted, mesh.Indices, placement);
        return this;
    }

    /// <summary>Adds a convex face, such as a tile of ground, whose corners run clockwise seen from outside.</summary>
    public MeshBuilder AddFace(params ReadOnlySpan<Vertex> corners)
    {
        int first = vertices.Count;
        vertices.AddRange(corners);
        for (int corner = 2; corner < corners.Length; corner++)
            indices.AddRange(first, first + corner - 1, first + corner);
        return this;
    }

    /// <summary>A mesh with no other levels of detail, even where it holds copies of meshes that have some.</summary>
    public Mesh Build(string name) => Build(name, levels: null, level: 0);

    /// <summary>Builds one level of a model's <see cref="DetailLevels"/>.</summary>
    internal Mesh Build(string name, DetailLevels? levels, int level) => new(name, [.. vertices], [.. indices], [.. bones])
    {
        Levels = levels,
        Stray = levels is null ? 0 : DetailLevels.StrayAt(level),
    };

    private void AddSolid(Primitive solid, Matrix4x4[] placements, Color color, Color fade)
    {
        Surface surface = Solids.Build(solid);
        painters.Clear();
        foreach (Matrix4x4 placement in placements)
        {
            int firstIndex = indices.Count, bone = BoneIndex(solid.Bone, placement);
            var look = new Vertex(default, default, color, bone: bone, glow: solid.Glow, outline: solid.Outline);
            Append(surface.Dress(look, fade), surface.Indices, placement);
            painters.Add((new Painter(vertices, indices, firstIndex..indices.Count), bone));
        }
    }

    private void AddPaint(Primitive paint, Matrix4x4[] placements, Color color, Color fade)
    {
        int indicesBefore = indices.Count;
        foreach (Matrix4x4 placement in placements)
        {
            foreach ((Painter painter, int solidBone) in painters)
            {
                Surface coat = painter.Paint(paint, placement);
                int bone = paint.Bone is null ? solidBone : BoneIndex(paint.Bone, placement);
                var look = new Vertex(default, default, color, bone: bone, glow: paint.Glow, outline: 0);
                Append(coat.Dress(look, fade), coat.Indices, placement);
            }
        }

        if (indices.Count == indicesBefore)
            throw new ArgumentException("the paint meets no solid just before it");
    }

    private void Append(IEnumerable<Vertex> corners, IReadOnlyList<int> triangles, Matrix4x4 placement)
    {
        int first = vertices.Count;
        Matrix4x4.Invert(placement, out Matrix4x4 inverse);
        Matrix4x4 forNormals = Matrix4x4.Transpose(inverse);
        foreach (Vertex corner in corners)
        {
            vertices.Add(corner with
            {
                Position = Vector3.Transform(corner.Position, placement),
                Normal = Vector3.Normalize(Vector3.TransformNormal(corner.Normal, forNormals)),
            });
        }

        (int second, int third) = Reflects(placement) ? (2, 1) : (1, 2);
        for (int at = 0; at < triangles.Count; at += 3)
            indices.AddRange(first + triangles[at], first + triangles[at + second], first + triangles[at + third]);
    }

    private int BoneIndex(string? bone, Matrix4x4 placement)
    {
        if (bone is null)
            return -1;

        if (Reflects(placement) && bone is [.., 'R' or 'L'])
            bone = bone[..^1] + (bone[^1] == 'R' ? 'L' : 'R');
        if (!bones.Contains(bone))
            bones.Add(bone);
        return bones.IndexOf(bone);
    }

    private static bool Reflects(Matrix4x4 placement) => placement.GetDeterminant() < 0;
}
