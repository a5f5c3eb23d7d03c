namespace Kestrel.Desktop;

/// <summary>The part of the world that the shadow map covers, as the sun sees it.</summary>
/// <param name="WorldToMap">Gives a place on the map in x and y and a depth in z, each from 0 to 1.</param>
/// <param name="TexelSize">In world units. The default frame covers nothing, so everything is lit.</param>
internal readonly record struct ShadowFrame(Matrix4x4 WorldToMap, float TexelSize)
{
    private const float ShallowestSlice = 9;
    private const float SizeStep = 4;

    /// <summary>The map's depths move only in such steps, so that they stay the same while the camera moves a little.</summary>
    private const float DepthStep = 8;

    /// <summary>
    /// Covers a slice of the view about the plane z = 0, where both the arena's ground and the lobby's hero are. The size changes
    /// only in steps and the place only by whole texels, so shadows do not crawl while the camera moves.
    /// </summary>
    /// <param name="mapDepth">How deep the slice is, in world units, as the sun sees it.</param>
    public static ShadowFrame Fit(in View view, Vector3 sunDirection, int resolution, float mapDepth)
    {
        float toPlane = -view.Position.Z / view.Forward.Z;
        float focus = toPlane > 0 && toPlane < mapDepth * 2 ? toPlane : ShallowestSlice;
        float slice = MathF.Max(view.ReachAt(focus).Y * 1.35f, ShallowestSlice);

        // With the view's right along the map's x, the slice fills the map instead of lying across it.
        Quaternion sun = Maths.LookRotation(sunDirection, Vector3.Cross(sunDirection, view.Right));
        var toSun = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(sun));
        (Vector3 min, Vector3 max) = (new(float.MaxValue), new(float.MinValue));
        for (int corner = 0; corner < 8; corner++)
        {
            float depth = MathF.Max(focus + (corner < 4 ? -slice : slice), 0);
            Vector2 side = view.ReachAt(depth) * new Vector2((corner & 1) * 2 - 1, (corner & 2) - 1);
            Vector3 point = Vector3.Transform(Vector3.Transform(side.WithZ(depth), view.Rotation), toSun);
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        }

        Vector2 steps = (max - min).XY() / SizeStep;
        Vector2 size = new Vector2(MathF.Ceiling(steps.X), MathF.Ceiling(steps.Y)) * SizeStep;
        Vector2 texel = size / resolution;
        Vector3 centre = Vector3.Transform(view.Position, toSun) + (min + max) / 2;
        Vector3 snapped = (Vector2.Round(centre.XY() / texel) * texel).WithZ(MathF.Round(centre.Z / DepthStep) * DepthStep);
        return new ShadowFrame(
            toSun * Matrix4x4.CreateTranslation(-snapped) * Matrix4x4.CreateScale(Vector3.One / size.WithZ(mapDepth))
                * Matrix4x4.CreateTranslation(new Vector3(0.5f)),
            MathF.Max(texel.X, texel.Y));
    }

    /// <summary>Gives x and y from -1 to 1 over the map, as a view's clip space does.</summary>
    public Matrix4x4 WorldToClip => WorldToMap * Matrix4x4.CreateScale(2, 2, 1) * Matrix4x4.CreateTranslation(-1, -1, 0);

    /// <summary>The same frame on a map larger by some texels on each side, whose texels are as large.</summary>
    public ShadowFrame Widened(int resolution, int margin)
    {
        float share = resolution / (float)(resolution + 2 * margin), shift = margin / (float)(resolution + 2 * margin);
        return this with
        {
            WorldToMap = WorldToMap * Matrix4x4.CreateScale(share, share, 1) * Matrix4x4.CreateTranslation(shift, shift, 0),
        };
    }

    /// <summary>
    /// By how many whole texels a point lies further along on this map than on another of the same sun and size, or null where
    /// the two differ in more than their place.
    /// </summary>
    public Int2? TexelsFrom(in ShadowFrame other, int resolution)
    {
        (Matrix4x4 a, Matrix4x4 b) = (WorldToMap, other.WorldToMap);
        bool alike = TexelSize == other.TexelSize && a.M43 == b.M43 && a.X == b.X && a.Y == b.Y && a.Z == b.Z;
        Vector2 shift = (a.Translation.XY() - b.Translation.XY()) * resolution;
        return alike ? new Int2((int)MathF.Round(shift.X), (int)MathF.Round(shift.Y)) : null;
    }
}
