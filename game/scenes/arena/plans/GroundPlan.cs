namespace KT.Scenes;

/// <summary>The colours of a flat stretch of land or water, as layers from the bottom up. The first covers everything.</summary>
public sealed record GroundPlan
{
    public required GroundLayer[] Layers { get; init; }

    /// <summary>The side of the chequer's squares.</summary>
    public int Tile { get; init; } = 3;
}
