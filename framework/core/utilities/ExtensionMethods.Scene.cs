namespace HXPlugin;

public static partial class ExtensionMethods
{
    /// <summary>This transform or the first beneath it, depth first, that has the name.</summary>
    public static Transform? FindTransform(this Transform T, string? Name) =>
        Name.NotNulAndEmpty() ? T.SceneObject.Tree().Find(node => node.Name == Name)?.Transform : null;

    /// <summary>Returns a pooled object to its pool, and releases and destroys any other.</summary>
    public static void CustomDestroy(this SceneObject? GO)
    {
        if (GO.Exists() && GO.Find<PoolObject>() is { PoolID: >= 0, PoolTag.Length: > 0 })
            GO.PoolDestroy();
        else
            GO.ADestroy();
    }

    /// <summary>A routine that ends when the load has. A failed load leaves the image as it is.</summary>
    public static IEnumerator<Wait> LoadSprite(this Image I, string UID)
    {
        yield return I.LoadSpriteAsync(UID);
    }

    /// <summary>A failed load leaves the image as it is.</summary>
    public static Load<Sprite> LoadSpriteAsync(this Image I, string Address) =>
        AssetLoader.Load<Sprite>(Address).Then(load => I.Sprite = load.Result ?? I.Sprite);
}
