namespace KT.Scenes;

/// <summary>Smooth random hills and hollows over the plane, the same for the same seed.</summary>
internal static class Noise
{
    /// <summary>From -1 to 1, with features about <paramref name="size"/> across.</summary>
    public static float At(Vector2 point, float size, int seed) =>
        0.62f * Octave(Vector2.Transform(point / size, Matrix3x2.CreateRotation(0.5f)), seed)
        + 0.38f * Octave(Vector2.Transform(point / size * 1.7f, Matrix3x2.CreateRotation(-0.4f)), seed + 101);

    /// <summary>Negative inside random clumps that cover about a share of the plane; roughly a distance.</summary>
    public static float Clumps(Vector2 point, float size, float share, int seed) =>
        share >= 1 ? -size : (At(point, size, seed) - (share - 0.5f) * 1.1f) * size;

    /// <summary>From -1 to 1, unrelated between neighbouring cells.</summary>
    public static float OfCell(int x, int y, int seed)
    {
        uint mixed = (uint)(x * 374761393 + y * 668265263 + seed * 1274126177);
        mixed = (mixed ^ (mixed >> 13)) * 1103515245;
        mixed = (mixed ^ (mixed >> 16)) * 2246822519;
        return (mixed >> 8) / (float)(1 << 23) - 1;
    }

    private static float Octave(Vector2 point, int seed)
    {
        (int x, int y) = (Maths.FloorToInt(point.X), Maths.FloorToInt(point.Y));
        Vector2 share = point - new Vector2(x, y);
        share *= share * (new Vector2(3) - 2 * share);
        return float.Lerp(
            float.Lerp(OfCell(x, y, seed), OfCell(x + 1, y, seed), share.X),
            float.Lerp(OfCell(x, y + 1, seed), OfCell(x + 1, y + 1, seed), share.X),
            share.Y);
    }
}
