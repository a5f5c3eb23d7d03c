namespace KT.Scenes;

/// <summary>Where the land ends in cliffs, and the sea at their foot.</summary>
public sealed record CoastPlan
{
    public required Area Land { get; init; }

    /// <summary>How far the cliff's edge wanders.</summary>
    public required float Roughness { get; init; }

    /// <summary>From the top down; the sea lies where the last one ends.</summary>
    public required Stratum[] Strata { get; init; }

    public required GroundPlan Sea { get; init; }

    public float Depth => Strata[^1].Depth;

    /// <summary>A band of the cliff, which ends at a depth and juts out there by up to so much.</summary>
    public sealed record Stratum(float Depth, float Jut, Color Color);
}
