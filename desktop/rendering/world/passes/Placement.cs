using System.Runtime.InteropServices;

namespace Kestrel.Desktop;

/// <summary>One copy of a mesh as "mesh.glsl" reads it: the rows of its matrix, its tint and its flash.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct Placement(Vector4 RowX, Vector4 RowY, Vector4 RowZ, Color Tint, Color Flash)
{
    public const int Vectors = 5;
    public const int Size = Vectors * 16;

    public static Placement Of(in Matrix4x4 toWorld, Color tint = default, Color flash = default)
    {
        Matrix4x4 rows = Matrix4x4.Transpose(toWorld);
        return new Placement(rows.X, rows.Y, rows.Z, tint, flash);
    }
}
