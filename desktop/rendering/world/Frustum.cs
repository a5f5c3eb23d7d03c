namespace Kestrel.Desktop;

/// <summary>Tells which boxes matter to a view: those in it, or with a sweep, those whose shadow may fall into it.</summary>
internal readonly struct Frustum
{
    // The four sides, a plane to each lane. Little is ever nearer or farther than the clipping planes, so those are left out.
    private readonly Vector4 x;
    private readonly Vector4 y;
    private readonly Vector4 z;
    private readonly Vector4 offset;

    public Frustum(in View view, Vector3 sweep = default)
        : this(view.WorldToClip, sweep)
    {
    }

    /// <param name="toClip">Gives x and y from -w to w for what is seen.</param>
    public Frustum(in Matrix4x4 toClip, Vector3 sweep = default)
    {
        static Vector4 Sides(Vector4 row) => new Vector4(row.W) + new Vector4(row.X, -row.X, row.Y, -row.Y);

        (x, y, z) = (Sides(toClip.X), Sides(toClip.Y), Sides(toClip.Z));
        offset = Sides(toClip.W) + Vector4.Max(x * sweep.X + y * sweep.Y + z * sweep.Z, Vector4.Zero);
    }

    public bool Touches(in Bounds box)
    {
        Vector4 centre = x * box.Centre.X + y * box.Centre.Y + z * box.Centre.Z + offset;
        Vector4 reach = Vector4.Abs(x) * box.Reach.X + Vector4.Abs(y) * box.Reach.Y + Vector4.Abs(z) * box.Reach.Z;
        return Vector4.GreaterThanOrEqualAll(centre + reach, Vector4.Zero);
    }
}
