using System.Runtime.InteropServices;

namespace Kestrel.Desktop;

/// <summary>
/// A mesh laid out for the graphics card. Its ink outline is an inside-out copy of the surface in the same buffers, so that one
/// call draws both; and its triangles are grouped into patches, so that only the seen part of wide scenery is drawn.
/// </summary>
internal sealed class PackedMesh
{
    /// <summary>Detail finer than this is left out of the <see cref="Rough"/> copy.</summary>
    public const float RoughGrain = 0.3f;

    private const float PatchSize = 6;

    /// <summary>Corners this near to each other are the same corner to the outline.</summary>
    private const float WeldGrain = 0.002f;

    private readonly Mesh mesh;

    public PackedMesh(Mesh mesh, bool outlined, bool withRoughCopy = false)
    {
        this.mesh = mesh;
        List<int>[] patches = GroupTriangles();
        Vertices.AddRange(mesh.Vertices.Select(vertex => new PackedVertex(vertex, vertex.Normal, isInk: false)));
        Surface = AddPatches(patches, [.. Enumerable.Range(0, mesh.Vertices.Length)], isInk: false);
        Outline = outlined ? AddPatches(patches, AddWelded(WeldGrain, isInk: true), isInk: true) : [];
        Rough = withRoughCopy ? AddPatches(patches, AddWelded(RoughGrain, isInk: false), isInk: false) : Surface;
        MergeEqualVertices();
    }

    public List<PackedVertex> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    public Patch[] Surface { get; }

    public Patch[] Outline { get; }

    /// <summary>The shape in far fewer triangles, which is all that a shadow seen from afar needs.</summary>
    public Patch[] Rough { get; }

    /// <summary>Lists each patch's triangles by their first index. Patches go by rows, so seen ones adjoin.</summary>
    private List<int>[] GroupTriangles()
    {
        bool isWide = mesh.Bones.Count == 0 && Vector3.Distance(mesh.Min, mesh.Max) > PatchSize * 3;
        var patches = new Dictionary<Cell, List<int>>();
        for (int first = 0; first < mesh.Indices.Length; first += 3)
        {
            Cell cell = isWide ? Cell.Of(mesh.Vertices[mesh.Indices[first]].Position, PatchSize) : default;
            (CollectionsMarshal.GetValueRefOrAddDefault(patches, cell, out _) ??= []).Add(first);
        }

        return [.. patches.OrderBy(patch => (patch.Key.Y, patch.Key.X, patch.Key.Z)).Select(patch => patch.Value)];
    }

    /// <param name="packedOf">Which packed vertex stands for each of the mesh's.</param>
    private Patch[] AddPatches(List<int>[] patches, int[] packedOf, bool isInk) => Array.ConvertAll(patches, triangles =>
    {
        int start = Indices.Count;
        (Vector3 min, Vector3 max) = (mesh.Max, mesh.Min);
        foreach (int first in triangles)
        {
            ReadOnlySpan<int> corners = mesh.Indices.AsSpan(first, 3);
            float ink = 0;
            foreach (int corner in corners)
            {
                ref Vertex vertex = ref mesh.Vertices[corner];
                (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
                ink += vertex.Outline;
            }

            (int a, int b, int c) = (packedOf[corners[0]], packedOf[corners[isInk ? 2 : 1]], packedOf[corners[isInk ? 1 : 2]]);
            if (a != b && b != c && c != a && (!isInk || ink > 0))
                Indices.AddRange(a, b, c);
        }

        return new Patch(Bounds.Between(min, max), start, Indices.Count - start);
    });

    /// <summary>
    /// Keeps one copy of the vertices that are equal to the bit, in the order in which the triangles first use them. A flat face
    /// repeats its corners, and the welded copies repeat each other's, so each vertex is then shaded once, near its neighbours.
    /// </summary>
    private void MergeEqualVertices()
    {
        var merged = new Dictionary<(ulong, ulong, ulong, ulong), int>(Vertices.Count);
        var kept = new List<PackedVertex>(Vertices.Count);
        ReadOnlySpan<PackedVertex> vertices = CollectionsMarshal.AsSpan(Vertices);
        Span<int> indices = CollectionsMarshal.AsSpan(Indices);
        for (int i = 0; i < indices.Length; i++)
        {
            ReadOnlySpan<ulong> bits = MemoryMarshal.Cast<PackedVertex, ulong>(vertices.Slice(indices[i], 1));
            var key = (bits[0], bits[1], bits[2], bits[3]);
            ref int index = ref CollectionsMarshal.GetValueRefOrAddDefault(merged, key, out bool met);
            if (!met)
            {
                index = kept.Count;
                kept.Add(vertices[indices[i]]);
            }

            indices[i] = index;
        }

        Vertices.Clear();
        Vertices.AddRange(kept);
    }

    /// <summary>
    /// Adds one vertex for all those of a bone that share a cell. The faces that meet in a sharp edge then swell along one
    /// direction, where an outline would otherwise tear open.
    /// </summary>
    private int[] AddWelded(float grain, bool isInk)
    {
        var weldOf = new Dictionary<Cell, int>();
        var welds = new List<Weld>();
        int[] packedOf = new int[mesh.Vertices.Length];
        for (int i = 0; i < packedOf.Length; i++)
        {
            ref Vertex vertex = ref mesh.Vertices[i];
            var cell = Cell.Of(vertex.Position, grain, vertex.Bone);
            ref int weld = ref CollectionsMarshal.GetValueRefOrAddDefault(weldOf, cell, out bool met);
            if (!met)
            {
                weld = welds.Count;
                welds.Add(new Weld(vertex));
            }

            CollectionsMarshal.AsSpan(welds)[weld].Add(vertex);
            packedOf[i] = Vertices.Count + weld;
        }

        foreach (Weld weld in welds)
            Vertices.Add(weld.Pack(isInk));
        return packedOf;
    }

    private readonly record struct Cell(int X, int Y, int Z, int Bone)
    {
        public static Cell Of(Vector3 point, float size, int bone = -1)
        {
            Vector3 cell = Vector3.Round(point / size);
            return new Cell((int)cell.X, (int)cell.Y, (int)cell.Z, bone);
        }
    }

    /// <summary>Several vertices on their way to becoming one, which otherwise takes after the first.</summary>
    private struct Weld(Vertex first)
    {
        private Vector3 positions;
        private Vector3 normals;
        private float outline;
        private int count;

        public void Add(in Vertex vertex)
        {
            positions += vertex.Position;
            normals += vertex.Normal;
            outline = MathF.Max(outline, vertex.Outline);
            count++;
        }

        public readonly PackedVertex Pack(bool isInk) =>
            new(first with { Position = positions / count }, normals.Normalised() * outline, isInk);
    }
}
