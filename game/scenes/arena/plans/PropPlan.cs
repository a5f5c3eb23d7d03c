namespace KT.Scenes;

/// <summary>A single prop. On the field it is an obstacle as large as its model.</summary>
public sealed record PropPlan : Repeated
{
    public required string Prop { get; init; }

    public required Vector2 At { get; init; }

    /// <summary>Degrees counter-clockwise from facing the camera; the same for every copy.</summary>
    public float Turn { get; init; }

    public float Scale { get; init; } = 1;

    /// <summary>Heroes slide round it as round a circle, not a box.</summary>
    public bool Round { get; init; }
}
