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
    }

    public List<PackedVertex> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    public Patch[] Surface { get; }

    public Patch[] Outline { get; }

    /// <summary>The shape in far fewer triangles, which is all that a shadow seen from afar needs.</summary>
    public Patch[] Rough { get; }

    private static (int X, int Y, int Z) Cell(Vector3 point, float size)
    {
        Vector3 cell = Vector3.Round(point / size);
        return ((int)cell.X, (int)cell.Y, (int)cell.Z);
    }

    /// <summary>Lists each patch's triangles by their first index. Patches go by rows, so seen ones adjoin.</summary>
    private List<int>[] GroupTriangles()
    {
        bool isWide = mesh.Bones.Count == 0 && Vector3.Distance(mesh.Min, mesh.Max) > PatchSize * 3;
        var patches = new Dictionary<(int X, int Y, int Z), List<int>>();
        for (int first = 0; first < mesh.Indices.Length; first += 3)
        {
            (int, int, int) cell = isWide ? Cell(mesh.Vertices[mesh.Indices[first]].Position, PatchSize) : default;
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
    /// Adds one vertex for all those of a bone that share a cell. The faces that meet in a sharp edge then swell along one
    /// direction, where an outline would otherwise tear open.
    /// </summary>
    private int[] AddWelded(float grain, bool isInk)
    {
        var weldOf = new Dictionary<((int, int, int) Cell, int Bone), int>(mesh.Vertices.Length);
        var welds = new List<(Vertex Sum, int Count)>();
        int[] packedOf = new int[mesh.Vertices.Length];
        for (int i = 0; i < packedOf.Length; i++)
        {
            Vertex vertex = mesh.Vertices[i];
            var key = (Cell(vertex.Position, grain), vertex.Bone);
            ref int weld = ref CollectionsMarshal.GetValueRefOrAddDefault(weldOf, key, out bool met);
            if (met)
            {
                (Vertex sum, int count) = welds[weld];
                sum = sum with { Position = sum.Position + vertex.Position, Normal = sum.Normal + vertex.Normal };
                welds[weld] = (sum with { Outline = MathF.Max(sum.Outline, vertex.Outline) }, count + 1);
            }
            else
            {
                weld = welds.Count;
                welds.Add((vertex, 1));
            }

            packedOf[i] = Vertices.Count + weld;
        }

        foreach ((Vertex sum, int count) in welds)
        {
            Vertex middle = sum with { Position = sum.Position / count };
            Vertices.Add(new PackedVertex(middle, sum.Normal.Normalised() * sum.Outline, isInk));
        }

        return packedOf;
    }
}

/// <summary>A run of indices whose triangles lie within a box.</summary>
internal readonly record struct Patch(Bounds Bounds, int First, int Count);
