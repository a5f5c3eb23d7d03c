using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kestrel.Desktop;

/// <summary>A <see cref="PackedMesh"/> on the graphics card.</summary>
internal sealed class MeshBuffers : IDisposable
{
    private readonly GL gl;
    private readonly uint layout;
    private readonly uint vertices;
    private readonly uint indices;

    public MeshBuffers(GL gl, Mesh mesh, bool outlined, bool withRoughCopy)
    {
        this.gl = gl;
        var packed = new PackedMesh(mesh, outlined, withRoughCopy);
        Bounds = Bounds.Between(mesh.Min, mesh.Max);
        BoneBounds = mesh.Bones.Count > 0 ? BoundsByBone(mesh) : [];
        IsSolid = Array.TrueForAll(mesh.Vertices, vertex => vertex.Color.A >= 1);
        (Surface, Inked, Rough) = (packed.Surface, [.. packed.Surface, .. packed.Outline], packed.Rough);

        (layout, vertices, indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        Bind();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData<PackedVertex>(
            BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(packed.Vertices), BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.BufferData<int>(
            BufferTargetARB.ElementArrayBuffer, CollectionsMarshal.AsSpan(packed.Indices), BufferUsageARB.StaticDraw);
        gl.FeedFloats(0, 3, PackedVertex.Size, 0);
        gl.FeedFloats(1, 3, PackedVertex.Size, 12);
        gl.FeedBytes(2, PackedVertex.Size, 24);
        gl.FeedBytes(3, PackedVertex.Size, 28);
    }

    public Bounds Bounds { get; }

    /// <summary>
    /// Of the vertices that each bone carries, in the pose that the mesh was made in; the first is of those that have none. A
    /// bone that carries none has a box with a reach below zero.
    /// </summary>
    public Bounds[] BoneBounds { get; }

    /// <summary>No vertex is see-through.</summary>
    public bool IsSolid { get; }

    public Patch[] Surface { get; }

    /// <summary>The patches of the surface, then those of the outline.</summary>
    public Patch[] Inked { get; }

    /// <inheritdoc cref="PackedMesh.Rough"/>
    public Patch[] Rough { get; }

    /// <summary>Its patches are culled one by one.</summary>
    public bool IsWide => Surface.Length > 1;

    public long LastUsedInFrame { get; set; }

    public void Bind() => gl.BindVertexArray(layout);

    private static Bounds[] BoundsByBone(Mesh mesh)
    {
        var min = new Vector3[mesh.Bones.Count + 1];
        var max = new Vector3[min.Length];
        Array.Fill(min, new Vector3(float.MaxValue));
        Array.Fill(max, new Vector3(float.MinValue));
        foreach (Vertex vertex in mesh.Vertices)
        {
            int slot = vertex.Bone + 1;
            (min[slot], max[slot]) = (Vector3.Min(min[slot], vertex.Position), Vector3.Max(max[slot], vertex.Position));
        }

        var byBone = new Bounds[min.Length];
        for (int slot = 0; slot < byBone.Length; slot++)
            byBone[slot] = min[slot].X <= max[slot].X ? Bounds.Between(min[slot], max[slot]) : new Bounds(default, -Vector3.One);
        return byBone;
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertices);
        gl.DeleteBuffer(indices);
    }
}
