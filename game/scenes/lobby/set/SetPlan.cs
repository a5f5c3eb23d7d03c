namespace KT.Scenes;

/// <summary>The scenery around the lobby's hero, as "sets/Lobby.json" describes it.</summary>
public sealed record SetPlan
{
    public required LightPlan Light { get; init; }

    /// <summary>What is seen above the painted sky.</summary>
    public required Color Zenith { get; init; }

    public required Piece[] Pieces { get; init; }

    /// <summary>A model, placed in the space in which models are authored: the viewer stands on the side of +z.</summary>
    public sealed record Piece
    {
        public required string Model { get; init; }

        public Vector3 At { get; init; }

        public Vector3 Turn { get; init; }

        public float Size { get; init; } = 1;

        /// <summary>False spares the work for what lies flat or far off.</summary>
        public bool CastsShadow { get; init; } = true;

        /// <summary>A clip of "animations/lobby/Set.json" that it plays for ever.</summary>
        public string? Motion { get; init; }

        /// <summary>Factor on the motion's speed; pieces with different ones never move in step.</summary>
        public float Pace { get; init; } = 1;
    }
}
