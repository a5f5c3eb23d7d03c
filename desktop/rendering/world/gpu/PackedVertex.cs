using System.Runtime.InteropServices;

namespace Kestrel.Desktop;

/// <summary>A vertex as "mesh.glsl" reads it. For the outline's copy the normal's length is the factor on its width.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct PackedVertex(in Vertex vertex, Vector3 normal, bool isInk)
{
    public const int Size = 32;

    public readonly Vector3 Position = vertex.Position;
    public readonly Vector3 Normal = normal;
    public readonly uint Color = vertex.Color.ToBytes();
    public readonly uint Traits = new Color((vertex.Bone + 1) / 255f, vertex.Glow, isInk ? 1 : 0, 0).ToBytes();
}
