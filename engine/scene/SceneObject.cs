namespace Kestrel.Engine;

/// <summary>
/// A named node of the scene tree that carries components. A new one is detached and silent; its hooks run when it is
/// added to the scene or put under an object that is in it.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];

    public SceneObject(string name) : this(name, new Transform()) { }

    public SceneObject(string name, Transform transform)
    {
        Name = name;
        Transform = transform;
        transform.SceneObject = this;
    }

    public string Name { get; set; }

    public string? Tag { get; set; }

    public Layer Layer { get; set; }

    public Transform Transform { get; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>The template that built this object, when it is the root of such a tree.</summary>
    public Template? Template { get; internal set; }

    /// <summary>Set on a root object to keep it through scene loads.</summary>
    public bool SurvivesSceneLoads { get; set; }

    /// <summary>The object's own switch.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>In the scene, and switched on together with all of its parents.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    public string Path => Transform.Parent is { } parent ? $"{parent.SceneObject.Path}/{Name}" : Name;

    /// <summary>Counts deactivations; routines started under an older value are over.</summary>
    internal int Deactivations { get; private set; }

    /// <summary>From the first hook of its destruction on.</summary>
    internal bool IsDying { get; private set; }

    internal bool IsSceneRoot { get; set; }

    internal bool WasLoadedByAddress { get; set; }

    public T Add<T>(T component) where T : Component
    {
        component.SceneObject = this;
        components.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>The first component of a type or interface on this object, or null.</summary>
    public T? Find<T>() where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>Like <see cref="Find{T}"/>, for a component that the object is known to carry.</summary>
    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The first match on this object or beneath it, depth first, inactive objects included.</summary>
    public T? FindInChildren<T>() where T : class
    {
        T? match = Find<T>();
        for (int i = 0; match is null && i < Transform.ChildCount; i++)
            match = Transform.Children[i].SceneObject.FindInChildren<T>();
        return match;
    }

    /// <summary>The matches on the direct children, in child order.</summary>
    public List<T> FindOnChildren<T>() where T : class =>
        [.. Transform.Children.Select(child => child.SceneObject.Find<T>()).OfType<T>()];

    /// <summary>The nearest match on this object or above it.</summary>
    public T? FindInParents<T>() where T : class => Find<T>() ?? Transform.Parent?.SceneObject.FindInParents<T>();

    /// <summary>Every match on this object and beneath it, depth first, inactive objects included.</summary>
    public List<T> FindAllInChildren<T>() where T : class => [.. Tree().SelectMany(node => node.components).OfType<T>()];

    /// <summary>This object and everything beneath it, depth first.</summary>
    public List<SceneObject> Tree()
    {
        var nodes = new List<SceneObject>();
        Collect(nodes);
        return nodes;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;
        ActiveSelf = active;
        RefreshActive();
    }

    /// <summary>Destroys the object and all beneath it at the end of the step.</summary>
    public void Destroy() => Runtime.Current.LifeCycle.DestroyLater(this);

    public void DestroyNow()
    {
        if (IsDying)
            return;

        IsDying = true;
        RefreshActive();
        List<SceneObject> nodes = Tree();
        foreach (SceneObject node in nodes)
            node.IsDying = true;
        foreach (SceneObject node in nodes)
        {
            for (int i = 0; i < node.components.Count; i++)
                node.components[i].NotifyDestroyed();
        }

        foreach (SceneObject node in nodes)
            node.IsDestroyed = true;
        Transform.Detach();
    }

    public override string ToString() => Name;

    internal void RefreshActive()
    {
        // Every flag is settled before any hook runs, so a hook may already use the objects beneath its own.
        if (SettleActiveFlags())
            RunHooks();
    }

    internal bool SettleActiveFlags()
    {
        bool active = ActiveSelf && !IsDying && (Transform.Parent?.SceneObject.IsActive ?? IsSceneRoot);
        if (active == IsActive)
            return false;

        IsActive = active;
        if (!active)
            Deactivations++;
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.Children[i].SceneObject.SettleActiveFlags();
        return true;
    }

    internal void RunHooks()
    {
        for (int i = 0; i < components.Count; i++)
            components[i].Refresh();

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform child = Transform.Children[i];
            child.SceneObject.RunHooks();

            // A hook moved or destroyed a sibling: go over them again, which is harmless for those that are done.
            if (i >= Transform.ChildCount || Transform.Children[i] != child)
                i = -1;
        }
    }

    private void Collect(List<SceneObject> nodes)
    {
        nodes.Add(this);
        foreach (Transform child in Transform.Children)
            child.SceneObject.Collect(nodes);
    }
}
