namespace KT.Scenes;

/// <summary>What lies about in an arena, and what is kept in reserve for drops.</summary>
public sealed record PickupPlan
{
    /// <summary>The guns in play at the start, by their index in the gun table.</summary>
    public required int[] Guns { get; init; }

    public required int[] SpareGuns { get; init; }

    /// <summary>One for each gun, spare ones included: the places are dealt out at random among them all.</summary>
    public required Vector2[] GunPlaces { get; init; }

    /// <summary>The places of the effect pickups, by effect.</summary>
    public required Dictionary<string, Vector2[]> Effects { get; init; }

    public required int SpareHeals { get; init; }

    public required float ExperienceStep { get; init; }
}
