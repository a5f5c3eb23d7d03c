namespace KT;

/// <summary>The roster of one match.</summary>
public sealed class CombatStartData
{
    /// <summary>Heroes in play at once (x) and heroes in the whole match (y), the user included.</summary>
    public Int2 ActiveMaxPlayers { get; init; }

    /// <summary>The heroes to load, in order; the first is the user.</summary>
    public List<FCombatPlayer> Players { get; } = [];
}
