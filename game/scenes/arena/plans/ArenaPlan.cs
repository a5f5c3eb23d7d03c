namespace KT.Scenes;

/// <summary>A file of content/arenas: everything that makes one arena. The README beside them explains each entry.</summary>
public sealed record ArenaPlan
{
    /// <summary>That of its file.</summary>
    public string Name { get; private init; } = "";

    public required float ZoneStartRadius { get; init; }

    public required float ZoneEndRadius { get; init; }

    public required Vector2[] SpawnPoints { get; init; }

    public required PickupPlan Pickups { get; init; }

    public required LightPlan[] Lights { get; init; }

    /// <summary>The corners of the field, clockwise; it must be convex.</summary>
    public required BorderCorner[] Border { get; init; }

    public required RowPlan[] Rows { get; init; }

    public required PropPlan[] Props { get; init; }

    /// <summary>The props that burn, each with the height of its flame's foot.</summary>
    public Dictionary<string, float> Fires { get; init; } = [];

    public required GroundPlan Ground { get; init; }

    public PavingPlan[] Paving { get; init; } = [];

    /// <summary>Null for an arena whose land goes on past all that the camera can see.</summary>
    public CoastPlan? Coast { get; init; }

    public required ScatterPlan[] Scatter { get; init; }

    public static string FileOf(string name) => $"arenas/{name}.json";

    public static ArenaPlan Load(string name) => Load(Runtime.Current.Host.Content, name);

    public static ArenaPlan Load(ContentFiles files, string name) =>
        files.Derive(name, () => files.ReadJson<ArenaPlan>(FileOf(name)) with { Name = name });
}
