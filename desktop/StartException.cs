namespace Kestrel.Desktop;

/// <summary>The game cannot start on this machine as it is. The message is one line, written for the player.</summary>
public sealed class StartException(string message) : Exception(message);
