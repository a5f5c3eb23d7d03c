namespace KT;

/// <summary>The root of the object that walks for a bot; the bot's pawn copies its position.</summary>
public sealed class AIAgent : Component
{
    public required NavigationAgent NMAgent { get; init; }
}
