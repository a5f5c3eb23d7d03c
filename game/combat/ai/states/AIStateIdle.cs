namespace KT;

/// <summary>Gives the agent no destination of its own.</summary>
public sealed class AIStateIdle : AIStateBase;
