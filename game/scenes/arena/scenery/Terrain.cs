namespace KT.Scenes;

/// <summary>The lie of an arena's land, out to the farthest that the camera sees from anywhere on the field.</summary>
internal sealed class Terrain
{
    private const float FarAway = 1000;
    private const float RoomReach = 4;
    private const float ContactReach = 1.1f;
    private const float SeaCell = 2;
    private const float BaySize = 7;

    // The battle camera sees this far past a hero on the border, in the widest and in the tallest window.
    private static readonly Vector2 SeenWestAndSouth = new(43, 20);
    private static readonly Vector2 SeenEastAndNorth = new(43, 39);

    public Terrain(ArenaPlan plan, ArenaLayout layout)
    {
        var area = new Bounds2D(
            Vector2.Round(layout.Bounds.Min - SeenWestAndSouth),
            Vector2.Round(layout.Bounds.Max + SeenEastAndNorth));
        SeaZ = plan.Coast?.Depth ?? 0;
        SeaArea = new Bounds2D(area.Min - new Vector2(1.5f * SeaZ, 0), area.Max + new Vector2(1.5f * SeaZ, 2 * SeaZ));
        Shore = new SampledField(SeaArea, 1, point =>
            plan.Coast is { } coast ? coast.Land.DistanceTo(point) + Noise.At(point, BaySize, 9) * coast.Roughness : -FarAway);
        Ground = new GroundMap(plan.Ground, area, 1, Shore);
        Sea = plan.Coast is null ? null : new GroundMap(plan.Coast.Sea, SeaArea, SeaCell, Shore);

        Room = new SampledField(area, 1, _ => RoomReach);
        foreach (Footprint solid in layout.Solids)
            Occupy(solid);
    }

    public GroundMap Ground { get; }

    public GroundMap? Sea { get; }

    /// <summary>Larger than the land's area, because what lies lower is seen from farther off.</summary>
    public Bounds2D SeaArea { get; }

    public float SeaZ { get; }

    /// <summary>The distance from the land, negative on it.</summary>
    public SampledField Shore { get; }

    /// <summary>The distance to the nearest thing that stands on the land.</summary>
    public SampledField Room { get; }

    public void Occupy(Footprint solid) => Room.Include(solid.Bounds, RoomReach, solid.DistanceTo);

    /// <summary>Darkens the ground towards whatever stands on it, which makes props sit on it.</summary>
    public Color ShadeAt(Vector2 point) =>
        Color.Lerp(Ground.Plan.ContactShade, Color.White, Maths.Clamp01(Room[point] / ContactReach));
}
