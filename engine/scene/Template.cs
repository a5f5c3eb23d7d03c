namespace Kestrel.Engine;

/// <summary>A named function that builds a tree of scene objects. Copying an object means running its template again.</summary>
public class Template(string name, Func<Component> build)
{
    public string Name { get; } = name;

    /// <summary>Builds a detached copy, for nesting in a tree that is being built or for looking at; no hook runs.</summary>
    public SceneObject Build()
    {
        SceneObject copy = build().SceneObject;
        copy.Name = Name;
        copy.Template = this;
        return copy;
    }

    /// <summary>Builds a copy under a parent, keeping its local placement, or as a root of the scene.</summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        SceneObject copy = Build();
        copy.Transform.SetParent(parent);
        return copy;
    }

    /// <summary>Builds a copy that is at its world placement before any hook runs.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        SceneObject copy = Build();
        bool active = copy.ActiveSelf;
        copy.SetActive(false);
        copy.Transform.SetParent(parent);
        copy.Transform.SetPositionAndRotation(position, rotation);
        copy.SetActive(active);
        return copy;
    }
}

/// <summary>A template that is known by the component on its root.</summary>
public sealed class Template<T>(string name, Func<T> build) : Template(name, build) where T : Component
{
    /// <inheritdoc cref="Template.Instantiate(Transform?)"/>
    public new T Instantiate(Transform? parent = null) => Root(base.Instantiate(parent));

    /// <inheritdoc cref="Template.Instantiate(Vector3, Quaternion, Transform?)"/>
    public new T Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Root(base.Instantiate(position, rotation, parent));

    private static T Root(SceneObject copy) => copy.Transform as T ?? copy.Get<T>();
}
