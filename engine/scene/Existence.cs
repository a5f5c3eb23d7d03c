using System.Diagnostics.CodeAnalysis;

namespace Kestrel.Engine;

/// <summary>The explicit test by which a destroyed object counts as absent.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? target) => target is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? component) => component?.SceneObject is { IsDestroyed: false };
}
