namespace Kestrel.Engine;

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
    public Mesh CloseUp => Levels?.Finest ?? this;

    /// <summary>How far its edges may stand from the curves that they stand for, in its own units; 0 where none do.</summary>
    public float Stray { get; init; }

    /// <summary>The same thing in the fewest triangles that stray no further than this from its curves, if it can be.</summary>
    public Mesh Within(float stray) => Levels?.Within(stray) ?? this;

    internal DetailLevels? Levels { get; init; }

    /// <summary>Both are levels of detail of one model.</summary>
    public bool SharesLevelsWith(Mesh other) => Levels is not null && Levels == other.Levels;
}
