using System.Runtime.InteropServices;

namespace Kestrel.Desktop;

/// <summary>A vertex as "mesh.glsl" reads it. For the outline's copy the normal's length is the factor on its width.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct PackedVertex(in Vertex vertex, Vector3 normal, bool isInk)
{
    public const int Size = 32;

    public readonly Vector3 Position = vertex.Position;
    public readonly Vector3 Normal = normal;
    public readonly uint Color = Bytes(vertex.Color.ToVector());
    public readonly uint Traits = Bytes(new Vector4((vertex.Bone + 1) / 255f, vertex.Glow, isInk ? 1 : 0, 0));

    private static uint Bytes(Vector4 shares)
    {
        Vector4 bytes = Vector4.Round(Vector4.Clamp(shares, Vector4.Zero, Vector4.One) * 255);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}
