namespace Skerry;

/// <summary>Whatever supplies and shows advertisements.</summary>
public interface IAdService
{
    bool IsInitialised { get; }

    bool IsLoaded(AdKind kind);

    /// <summary>Shows a loaded advertisement. The callback runs once when it closes, with whether it ran to its end.</summary>
    void Show(AdKind kind, string placement, Action<bool> closed);
}
