namespace Kestrel.Engine;

/// <summary>Makes a mesh the scene's walkable ground for as long as it is enabled.</summary>
public sealed class NavigationSurface : Component
{
    public required NavigationMesh Mesh { get; init; }

    protected override void OnEnable() => NavigationWorld.Current.Finder = new PathFinder(Mesh);

    protected override void OnDisable()
    {
        if (Navigation.Mesh == Mesh)
            NavigationWorld.Current.Finder = null;
    }
}
