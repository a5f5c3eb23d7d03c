namespace Kestrel.Desktop;

/// <summary>A box along the axes.</summary>
/// <param name="Reach">From the centre to the farthest corner.</param>
internal readonly record struct Bounds(Vector3 Centre, Vector3 Reach)
{
    public static Bounds Between(Vector3 min, Vector3 max) => new((min + max) / 2, (max - min) / 2);

    /// <summary>Whether this box, slid any way along a direction, ever touches another.</summary>
    public bool MeetsAlong(Vector3 direction, in Bounds other)
    {
        Vector3 offset = other.Centre - Centre, reach = Reach + other.Reach;
        (float enter, float leave) = (0, float.MaxValue);
        for (int axis = 0; axis < 3; axis++)
        {
            (float along, float from, float to) = (direction[axis], offset[axis] - reach[axis], offset[axis] + reach[axis]);
            if (MathF.Abs(along) < 1e-6f)
            {
                if (from > 0 || to < 0)
                    return false;
                continue;
            }

            (float a, float b) = (from / along, to / along);
            (enter, leave) = (MathF.Max(enter, MathF.Min(a, b)), MathF.Min(leave, MathF.Max(a, b)));
        }

        return enter <= leave;
    }

    /// <summary>The box that holds this one once it has been moved, turned and scaled.</summary>
    public Bounds Transformed(in Matrix4x4 matrix) => new(
        Vector3.Transform(Centre, matrix),
        (Vector4.Abs(matrix.X) * Reach.X + Vector4.Abs(matrix.Y) * Reach.Y + Vector4.Abs(matrix.Z) * Reach.Z).AsVector3());
}
