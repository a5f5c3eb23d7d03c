namespace KT.Scenes;

/// <summary>Props strewn at random, the same in every battle. They are no obstacles.</summary>
public sealed record ScatterPlan
{
    public enum Region
    {
        /// <summary>On any free land.</summary>
        Land,

        /// <summary>At the foot of the obstacles.</summary>
        Foot,

        /// <summary>On the land beyond the border, wherever they hide nothing of the field.</summary>
        Outside,

        Sea,
    }

    public required string[] Props { get; init; }

    public required Region Where { get; init; }

    /// <summary>The side of the squares that get at most one prop each.</summary>
    public required float Spacing { get; init; }

    /// <summary>The share of the ground that their clumps cover, roughly.</summary>
    public float Cover { get; init; } = 1;

    /// <summary>The name of the only ground that they grow on.</summary>
    public string? On { get; init; }

    /// <summary>The least and the most.</summary>
    public Vector2 Scale { get; init; } = new(0.8f, 1.2f);
}
