namespace Kestrel.Engine;

/// <summary>What the agents of a run share: the ground, and each other.</summary>
internal sealed class NavigationWorld
{
    public static NavigationWorld Current => Runtime.Current.Slot<NavigationWorld>();

    /// <summary>Null while the scene has no <see cref="NavigationSurface"/>.</summary>
    public PathFinder? Finder { get; set; }

    public List<NavigationAgent> Agents { get; } = [];
}
