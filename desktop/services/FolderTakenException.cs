namespace Kestrel.Desktop;

/// <summary>Another copy of the game has taken the data folder, or it is gone: this copy must never write to it again.</summary>
public sealed class FolderTakenException(string message) : IOException(message);
