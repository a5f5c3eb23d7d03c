namespace KT.Scenes;

/// <summary>One kind of ground and where it lies: in its areas, in drifts, along the shore, or in all of these.</summary>
public sealed record GroundLayer
{
    /// <summary>What scattered props know it by; several layers may share one.</summary>
    public required string Name { get; init; }

    /// <summary>It drifts slowly between the first and the last. Without any, only the edge is painted.</summary>
    public Color[] Colors { get; init; } = [];

    /// <summary>By how much every second square is darker.</summary>
    public float Chequer { get; init; }

    public Color Edge { get; init; }

    public float EdgeWidth { get; init; }

    /// <summary>How far its outline wanders.</summary>
    public float Roughness { get; init; }

    public Area[] Areas { get; init; } = [];

    /// <summary>The share of the ground that it covers in random drifts, roughly.</summary>
    public float Drifts { get; init; }

    public float DriftSize { get; init; } = 8;

    /// <summary>It covers all that is within this distance of the land.</summary>
    public float? Shore { get; init; }

    /// <summary>Keeps it inside the layer beneath, by this margin.</summary>
    public float? Within { get; init; }
}
