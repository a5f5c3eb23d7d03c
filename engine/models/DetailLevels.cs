namespace Kestrel.Engine;

/// <summary>
/// One model tessellated more or less finely, each level built when it is first asked for. The renderer takes the coarsest that
/// still looks round at the size at which a mesh is seen.
/// </summary>
internal sealed class DetailLevels
{
    /// <summary>Factors on the number of segments, from coarse to fine; the one of 1 is made for the battle camera.</summary>
    public static readonly float[] Details = [0.8f, 1, 1.35f, 1.75f, 2.2f];

    public static readonly int Ordinary = Array.IndexOf(Details, 1f);

    private readonly Lazy<Mesh>[] levels;

    /// <param name="build">Builds the mesh at a level, given its index into <see cref="Details"/>.</param>
    public DetailLevels(Func<int, DetailLevels, Mesh> build) =>
        levels = Array.ConvertAll(Details, detail => new Lazy<Mesh>(() => build(Array.IndexOf(Details, detail), this)));

    public Mesh Finest => levels[^1].Value;

    public Mesh this[int level] => levels[level].Value;

    /// <summary>
    /// How far, in a model's own units, the edges of a curved surface built at a level may stand from the true curve. A circle
    /// gets a number of segments that grows with the root of its size, so that the sag of a segment is alike for all sizes;
    /// an edge across a quad of two such segments sags by about twice as much, and a little more where the count rounds down.
    /// </summary>
    public static float StrayAt(int level) => 2.25f * MathF.PI * MathF.PI / 900 / (Details[level] * Details[level]);

    /// <summary>The coarsest level that strays no further than this, or the finest.</summary>
    public Mesh Within(float stray)
    {
        int level = 0;
        while (level < levels.Length - 1 && StrayAt(level) > stray)
            level++;
        return levels[level].Value;
    }
}
