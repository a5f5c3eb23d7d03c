using System.Runtime.InteropServices;

namespace Kestrel.Desktop;

/// <summary>
/// A mesh laid out for the graphics card. Its ink outline is an inside-out copy of the surface in the same buffers, so that one
/// call draws both; and its triangles are grouped into patches, so that only the seen part of wide scenery is drawn.
/// </summary>
internal sealed class PackedMesh
{
    private const float PatchSize = 6;

    /// <summary>Corners this near to each other are the same corner to the outline.</summary>
    private const float WeldDistance = 0.002f;

    public PackedMesh(Mesh mesh, bool outlined)
    {
        foreach (Vertex vertex in mesh.Vertices)
            Vertices.Add(new PackedVertex(vertex, vertex.Normal, isInk: false));

        bool isWide = mesh.Bones.Count == 0 && Vector3.Distance(mesh.Min, mesh.Max) > PatchSize * 3;
        IGrouping<Vector3, int>[] patches =
        [
            .. Enumerable.Range(0, mesh.Indices.Length / 3)
                .GroupBy(triangle => isWide ? Vector3.Round(mesh.Vertices[mesh.Indices[triangle * 3]].Position / PatchSize) : default)
                .OrderBy(patch => (patch.Key.Y, patch.Key.X, patch.Key.Z)),
        ];

        foreach (IGrouping<Vector3, int> patch in patches)
            Surface.Add(AddPatch(mesh, patch, isInk: false));
        if (!outlined)
            return;

        AddInkVertices(mesh);
        foreach (IGrouping<Vector3, int> patch in patches)
            Outline.Add(AddPatch(mesh, patch, isInk: true));
    }

    public List<PackedVertex> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    public List<Patch> Surface { get; } = [];

    public List<Patch> Outline { get; } = [];

    private Patch AddPatch(Mesh mesh, IEnumerable<int> triangles, bool isInk)
    {
        int first = Indices.Count;
        int copy = mesh.Vertices.Length;
        (Vector3 min, Vector3 max) = (mesh.Max, mesh.Min);
        foreach (int triangle in triangles)
        {
            ReadOnlySpan<int> corners = mesh.Indices.AsSpan(triangle * 3, 3);
            float ink = 0;
            foreach (int corner in corners)
            {
                ref Vertex vertex = ref mesh.Vertices[corner];
                (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
                ink += vertex.Outline;
            }

            if (!isInk)
                Indices.AddRange(corners);
            else if (ink > 0)
                Indices.AddRange([copy + corners[0], copy + corners[2], copy + corners[1]]);
        }

        return new Patch(Bounds.Between(min, max), first, Indices.Count - first);
    }

    /// <summary>The faces that meet in a sharp edge swell along one shared direction, or the outline would tear open there.</summary>
    private void AddInkVertices(Mesh mesh)
    {
        static (int, int, int) Corner(in Vertex vertex)
        {
            Vector3 cell = Vector3.Round(vertex.Position / WeldDistance);
            return ((int)cell.X, (int)cell.Y, (int)cell.Z);
        }

        var outwards = new Dictionary<(int, int, int), Vector3>(mesh.Vertices.Length);
        foreach (Vertex vertex in mesh.Vertices)
            CollectionsMarshal.GetValueRefOrAddDefault(outwards, Corner(vertex), out _) += vertex.Normal;
        foreach (Vertex vertex in mesh.Vertices)
            Vertices.Add(new PackedVertex(vertex, outwards[Corner(vertex)].Normalised() * vertex.Outline, isInk: true));
    }
}

/// <summary>A run of indices whose triangles lie within a box.</summary>
internal readonly record struct Patch(Bounds Bounds, int First, int Count);
