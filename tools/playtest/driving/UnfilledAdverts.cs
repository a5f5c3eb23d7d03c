using Skerry;

namespace Kestrel.Playtest;

/// <summary>An advertising network that is up but whose every request comes back empty.</summary>
public sealed class UnfilledAdverts : IAdService
{
    public bool IsInitialised => true;

    public bool IsLoaded(AdKind kind) => false;

    public void Show(AdKind kind, string placement, Action<bool> closed) =>
        throw new InvalidOperationException("Nothing is loaded to be shown.");
}
