namespace KT.Scenes;

/// <summary>The colours of a flat stretch of land or water, as layers from the bottom up. The first covers everything.</summary>
public sealed record GroundPlan
{
    public required GroundLayer[] Layers { get; init; }

    /// <summary>The side of the chequer's squares.</summary>
    public int Tile { get; init; } = 4;

    /// <summary>Multiplies the ground right at the foot of whatever stands on it.</summary>
    public Color ContactShade { get; init; } = Color.White;
}
