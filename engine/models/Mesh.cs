namespace Kestrel.Engine;

/// <summary>One corner of a triangle.</summary>
/// <param name="Bone">Index into <see cref="Mesh.Bones"/> of the bone that carries it, or -1 for none.</param>
/// <param name="Glow">0 for a shaded surface, up to 1 for one that shines by itself.</param>
/// <param name="Outline">Factor on the material's outline width; 0 for details such as pupils.</param>
public readonly record struct Vertex(
    Vector3 Position, Vector3 Normal, Color Color, Vector2 UV = default, int Bone = -1, float Glow = 0, float Outline = 1);

/// <summary>
/// Triangles that never change once made, so the renderer may keep them on the graphics card.
/// Seen from outside, a triangle's corners run clockwise.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vertex[] vertices, int[] indices, IReadOnlyList<string>? bones = null)
    {
        Name = name;
        Vertices = vertices;
        Indices = indices;
        Bones = bones ?? [];
        Min = Max = vertices.Length > 0 ? vertices[0].Position : Vector3.Zero;
        foreach (Vertex vertex in vertices)
        {
            Min = Vector3.Min(Min, vertex.Position);
            Max = Vector3.Max(Max, vertex.Position);
        }
    }

    public string Name { get; }

    public Vertex[] Vertices { get; }

    public int[] Indices { get; }

    /// <summary>Names of the bones that the vertices refer to.</summary>
    public IReadOnlyList<string> Bones { get; }

    public Vector3 Min { get; }

    public Vector3 Max { get; }

    /// <summary>The same thing in more triangles, for when it fills much of a picture; itself if there is none.</summary>
    public Mesh CloseUp => Finer?.Value ?? this;

    internal Lazy<Mesh>? Finer { get; init; }
}
