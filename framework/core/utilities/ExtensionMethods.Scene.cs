namespace HXPlugin;

public static partial class ExtensionMethods
{
    /// <summary>This transform or the first beneath it, depth first, that has the name.</summary>
    public static Transform? FindTransform(this Transform root, string? name) =>
        name.NotNulAndEmpty() ? root.SceneObject.Tree().Find(node => node.Name == name)?.Transform : null;

    /// <summary>Returns a pooled object to its pool, and releases and destroys any other.</summary>
    public static void CustomDestroy(this SceneObject? target)
    {
        if (target.Exists() && target.Find<PoolObject>() is { PoolID: >= 0, PoolTag.Length: > 0 })
            target.PoolDestroy();
        else
            target.ADestroy();
    }

    /// <summary>A routine that ends when the load has. A failed load leaves the image as it is.</summary>
    public static IEnumerator<Wait> LoadSprite(this Image image, string uid)
    {
        yield return image.LoadSpriteAsync(uid);
    }

    /// <summary>A failed load leaves the image as it is.</summary>
    public static Load<Sprite> LoadSpriteAsync(this Image image, string address) =>
        AssetLoader.Load<Sprite>(address).Then(load => image.Sprite = load.Result ?? image.Sprite);
}
