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

    public MeshBuffers(GL gl, Mesh mesh, bool outlined)
    {
        this.gl = gl;
        var packed = new PackedMesh(mesh, outlined);
        Bounds = Bounds.Between(mesh.Min, mesh.Max);
        IsSolid = Array.TrueForAll(mesh.Vertices, vertex => vertex.Color.A >= 1);
        Patches = [.. packed.Surface, .. packed.Outline];
        SurfacePatchCount = packed.Surface.Count;

        (layout, vertices, indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        Bind();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData<PackedVertex>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(packed.Vertices), BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, CollectionsMarshal.AsSpan(packed.Indices), BufferUsageARB.StaticDraw);
        gl.FeedFloats(0, 3, PackedVertex.Size, 0);
        gl.FeedFloats(1, 3, PackedVertex.Size, 12);
        gl.FeedBytes(2, PackedVertex.Size, 24);
        gl.FeedBytes(3, PackedVertex.Size, 28);
    }

    public Bounds Bounds { get; }

    /// <summary>No vertex is see-through.</summary>
    public bool IsSolid { get; }

    /// <summary>Those of the surface, then those of the outline, in the order of the index buffer.</summary>
    public Patch[] Patches { get; }

    public int SurfacePatchCount { get; }

    public long LastUsedInFrame { get; set; }

    public void Bind() => gl.BindVertexArray(layout);

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertices);
        gl.DeleteBuffer(indices);
    }
}
