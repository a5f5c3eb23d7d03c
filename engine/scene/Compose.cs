namespace Kestrel.Engine;

/// <summary>
/// Nested construction of scene trees. Every call acts on the object of the component that it is given and returns that
/// component, so a tree can be read off the indentation and any part of it kept with <see cref="As"/>.
/// </summary>
public static class Compose
{
    /// <summary>A new, detached, empty object.</summary>
    public static Transform Node(string name) => new SceneObject(name).Transform;

    /// <summary>A new, detached object that carries one component.</summary>
    public static T Node<T>(string name, T component) where T : Component => new SceneObject(name).Add(component);

    /// <summary>Appends the objects of these components as children.</summary>
    public static T Holding<T>(this T node, params IEnumerable<Component> children) where T : Component
    {
        foreach (Component child in children)
            child.Transform.SetParent(node.Transform);
        return node;
    }

    /// <summary>Adds components to the same object.</summary>
    public static T With<T>(this T node, params ReadOnlySpan<Component> components) where T : Component
    {
        foreach (Component component in components)
            node.SceneObject.Add(component);
        return node;
    }

    /// <summary>Adds a component to the same object and carries on with the new one.</summary>
    public static T Add<T>(this Component node, T component) where T : Component => node.SceneObject.Add(component);

    public static T As<T>(this T node, out T reference) where T : Component => reference = node;

    public static T Named<T>(this T node, string name) where T : Component
    {
        node.SceneObject.Name = name;
        return node;
    }

    public static T Tagged<T>(this T node, string tag) where T : Component
    {
        node.SceneObject.Tag = tag;
        return node;
    }

    public static T OnLayer<T>(this T node, Layer layer) where T : Component
    {
        node.SceneObject.Layer = layer;
        return node;
    }

    public static T Inactive<T>(this T node) where T : Component
    {
        node.SceneObject.SetActive(false);
        return node;
    }

    public static T Placed<T>(this T node, float x, float y, float z) where T : Component => node.Placed(new Vector3(x, y, z));

    public static T Placed<T>(this T node, Vector3 localPosition) where T : Component
    {
        node.Transform.LocalPosition = localPosition;
        return node;
    }

    public static T Turned<T>(this T node, float x, float y, float z) where T : Component
    {
        node.Transform.LocalRotation = Maths.Euler(x, y, z);
        return node;
    }

    public static T Scaled<T>(this T node, float scale) where T : Component => node.Scaled(scale, scale, scale);

    public static T Scaled<T>(this T node, float x, float y, float z) where T : Component
    {
        node.Transform.LocalScale = new Vector3(x, y, z);
        return node;
    }
}
