namespace Kestrel.Engine;

/// <summary>A cross-fade to a state, begun when all of its conditions hold.</summary>
/// <param name="To">The name of the state.</param>
/// <param name="Fade">Seconds.</param>
public sealed record Transition(string To, float Fade, params Condition[] When)
{
    /// <summary>The state that it leaves, or null for any. Only one that names its state can restart that state.</summary>
    public string? From { get; init; }

    /// <summary>How much of the current state must have played, in lengths of it.</summary>
    public float After { get; init; }
}
