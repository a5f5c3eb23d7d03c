namespace KT.Scenes;

/// <summary>A wall, hedge or fence: props side by side along a line. Each leg is one obstacle, so it has no joints.</summary>
public sealed record RowPlan : Repeated
{
    public required Vector2[] Points { get; init; }

    /// <summary>Used in turn.</summary>
    public required string[] Props { get; init; }

    /// <summary>Stands on each of the points.</summary>
    public string? Post { get; init; }

    /// <summary>The length of one prop; they are stretched a little to fill a leg.</summary>
    public float Spacing { get; init; } = 2;
}
