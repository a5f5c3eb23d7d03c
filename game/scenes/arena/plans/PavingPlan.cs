namespace KT.Scenes;

/// <summary>Flagstones laid in rings round a point, or in courses along a line.</summary>
public sealed record PavingPlan : Repeated
{
    public required Vector2 At { get; init; }

    /// <summary>The other end of a road; null for rings.</summary>
    public Vector2? To { get; init; }

    /// <summary>Where the stones begin and end: radii of rings, or distances to the left of a road's line.</summary>
    public required Vector2 Span { get; init; }

    public required Color[] Colors { get; init; }

    public float StoneSize { get; init; } = 1.7f;

    /// <summary>The share of the stones that are gone.</summary>
    public float Missing { get; init; }
}
