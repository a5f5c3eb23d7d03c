namespace Kestrel.Engine;

/// <summary>The tree of objects that is loaded now, those that survived from earlier scenes included.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];
    private readonly List<Component> createdFirst = [];
    private bool isBeingBuilt;

    internal Scene(string name, double loadedAt) => (Name, LoadedAt) = (name, loadedAt);

    public static Scene Active => Runtime.Current.Scene;

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    internal double LoadedAt { get; }

    internal bool IsUnloading { get; private set; }

    /// <summary>Replaces the active scene at the end of the step.</summary>
    public static void Load(string name) => Runtime.Current.Scenes.Request(name);

    /// <summary>Makes the component's object a root of the scene.</summary>
    public T Add<T>(T root) where T : Component
    {
        AddRoot(root.SceneObject);
        if (!isBeingBuilt)
            root.SceneObject.RefreshActive();
        return root;
    }

    /// <summary>While the scene is built: these components are created, in this order, before all others.</summary>
    public void CreateFirst(params Component[] components) => createdFirst.AddRange(components);

    /// <summary>The first component of a type in tree order, inactive objects included, or null.</summary>
    public T? Find<T>() where T : class
    {
        foreach (SceneObject root in roots)
        {
            if (root.FindInChildren<T>() is { } match)
                return match;
        }

        return null;
    }

    public List<T> FindAll<T>() where T : class => [.. roots.SelectMany(root => root.FindAllInChildren<T>())];

    /// <summary>The first active object with a tag, or null.</summary>
    public SceneObject? FindTagged(string tag) =>
        roots.SelectMany(root => root.Tree()).FirstOrDefault(node => node.IsActive && node.Tag == tag);

    internal void AddRoot(SceneObject root)
    {
        root.IsSceneRoot = true;
        if (!roots.Contains(root))
            roots.Add(root);
    }

    internal void RemoveRoot(SceneObject root)
    {
        root.IsSceneRoot = false;
        roots.Remove(root);
    }

    /// <summary>Builds and wires the whole scene, and only then lets its hooks run.</summary>
    internal void Build(Action<Scene> build)
    {
        isBeingBuilt = true;
        build(this);
        isBeingBuilt = false;

        SceneObject[] built = [.. roots];
        foreach (SceneObject root in built)
            root.SettleActiveFlags();
        foreach (Component component in createdFirst)
            component.Refresh();
        foreach (SceneObject root in built)
            root.RunHooks();
    }

    /// <summary>Destroys all that does not survive scene loads, also what is made while that goes on.</summary>
    internal void Unload()
    {
        IsUnloading = true;
        while (roots.Find(root => !root.SurvivesSceneLoads) is { } root)
            root.DestroyNow();
    }
}
