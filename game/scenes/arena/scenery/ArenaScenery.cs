namespace KT.Scenes;

/// <summary>All that is seen of an arena and never moves, merged into few meshes. It is built once and shared.</summary>
internal sealed class ArenaScenery
{
    /// <summary>Just beneath the flagstones, which lie at 0.</summary>
    private const float GroundZ = 0.02f;

    /// <summary>A prop lower than this is not worth a shadow.</summary>
    private const float ShadowHeight = 0.8f;

    /// <summary>The sea goes on this far beneath the cliffs, since the camera looks in under their edge.</summary>
    private const float SeaUnderLand = 4;

    private readonly MeshChunks flat = new("Ground");
    private readonly MeshChunks low = new("Litter");
    private readonly MeshChunks standing = new("Props");

    private ArenaScenery(ContentFiles files, ArenaPlan plan)
    {
        ArenaLayout layout = ArenaLayout.Of(files, plan);
        var terrain = new Terrain(plan, layout);
        var scatterer = new Scatterer(files, layout, terrain);
        foreach (PlacedProp prop in layout.Props)
            ChunksFor(prop).Add(prop);
        foreach (PlacedProp prop in plan.Scatter.SelectMany(scatterer.Strew))
            ChunksFor(prop).Add(prop, TintAt(prop.At.XY()));

        var paving = new PavingPainter(flat, terrain.ShadeAt);
        foreach (PavingPlan stones in plan.Paving)
            paving.Paint(stones);

        List<(Vector2, Vector2)> edge = new GroundPainter(terrain.Ground, GroundZ, flat, terrain.ShadeAt).Paint(terrain.Shore, 0);
        if (plan.Coast is { } coast && terrain.Sea is { } sea)
        {
            var cliffs = new CliffPainter(coast, GroundZ, standing);
            foreach ((Vector2 from, Vector2 to) in edge)
                cliffs.Paint(from, to);

            var inland = new SampledField(sea.Area, sea.Cell, point => -terrain.Shore[point]);
            new GroundPainter(sea, terrain.SeaZ, flat, _ => Color.White).Paint(inland, SeaUnderLand);
        }
    }

    /// <summary>A tree of renderers for the arena's scenery.</summary>
    public static Transform Build(ArenaPlan plan)
    {
        var material = new Material();
        return Node("Scenery").Holding(Chunks(Runtime.Current.Host.Content, plan).Select(chunk =>
            Node(chunk.Mesh.Name, new MeshRenderer { Mesh = chunk.Mesh, Material = material, CastsShadow = chunk.CastsShadow })));
    }

    public static (Mesh Mesh, bool CastsShadow)[] Chunks(ContentFiles files, ArenaPlan plan) =>
        files.Derive(plan.Name, () => new ArenaScenery(files, plan).Merge());

    /// <summary>No two of a kind have quite the same colour.</summary>
    private static Color TintAt(Vector2 point)
    {
        float drift = Noise.At(point, 2, 5);
        return new Color(0.95f + 0.08f * drift, 0.97f + 0.04f * drift, 0.96f - 0.04f * drift);
    }

    private MeshChunks ChunksFor(PlacedProp prop) => prop.Height < ShadowHeight || prop.At.Z > 0 ? low : standing;

    private (Mesh, bool)[] Merge() =>
        [.. standing.Build().Select(mesh => (mesh, true)), .. flat.Build().Concat(low.Build()).Select(mesh => (mesh, false))];
}
