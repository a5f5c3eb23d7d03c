namespace Kestrel.Engine;

/// <summary>
/// One model tessellated more or less finely, each level built when it is first asked for. The renderer takes the coarsest that
/// still looks round at the size at which a mesh is seen.
/// </summary>
internal sealed class DetailLevels
{
    /// <summary>
    /// Factors on the number of segments, from coarse to fine; the one of 1 is the level at which <see cref="Models"/> are
    /// loaded.
    /// </summary>
    public static ReadOnlySpan<float> Details => [0.8f, 1, 1.35f, 1.75f, 2.2f];

    public static readonly int Ordinary = Details.IndexOf(1f);

    /// <summary>
    /// How far an edge across a quad of two segments sags, for the sag of one: about twice as far, and a little more where the
    /// count of segments rounds down.
    /// </summary>
    private const float QuadSag = 2.25f;

    private readonly Lazy<Mesh>[] levels;

    /// <param name="build">Builds the mesh at a level, given its index into <see cref="Details"/>.</param>
    public DetailLevels(Func<int, DetailLevels, Mesh> build)
    {
        levels = new Lazy<Mesh>[Details.Length];
        for (int level = 0; level < levels.Length; level++)
        {
            int at = level;
            levels[at] = new Lazy<Mesh>(() => build(at, this));
        }
    }

    public Mesh Finest => levels[^1].Value;

    public Mesh this[int level] => levels[level].Value;

    /// <summary>
    /// How far, in a model's own units, the edges of a curved surface built at a level may stand from the true curve. A circle
    /// of diameter d gets n = S·√d segments, S being <see cref="Primitive.SegmentsPerRootDiameter"/> times the level's factor,
    /// and a segment's chord sags by d/2·(1 − cos π/n) ≈ π²d/4n² = π²/4S², which is the same for all sizes.
    /// </summary>
    public static float StrayAt(int level)
    {
        float segments = Primitive.SegmentsPerRootDiameter;
        return QuadSag * MathF.PI * MathF.PI / (4 * segments * segments) / (Details[level] * Details[level]);
    }

    /// <summary>The coarsest level that strays no further than this, or the finest.</summary>
    public Mesh Within(float stray)
    {
        int level = 0;
        while (level < levels.Length - 1 && StrayAt(level) > stray)
            level++;
        return levels[level].Value;
    }
}
