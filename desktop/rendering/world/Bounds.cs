namespace Kestrel.Desktop;

/// <summary>A box along the axes.</summary>
/// <param name="Reach">From the centre to the farthest corner.</param>
internal readonly record struct Bounds(Vector3 Centre, Vector3 Reach)
{
    public static Bounds Between(Vector3 min, Vector3 max) => new((min + max) / 2, (max - min) / 2);

    /// <summary>The box that holds this one once it has been moved, turned and scaled.</summary>
    public Bounds Transformed(in Matrix4x4 matrix) => new(
        Vector3.Transform(Centre, matrix),
        (Vector4.Abs(matrix.X) * Reach.X + Vector4.Abs(matrix.Y) * Reach.Y + Vector4.Abs(matrix.Z) * Reach.Z).AsVector3());
}
