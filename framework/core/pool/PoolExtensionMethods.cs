namespace HXPlugin;

/// <summary>Lets code get rid of an object without knowing where it came from.</summary>
public static class PoolExtensionMethods
{
    private const string AlreadyDestroyed = "[ERROR] Custom Destroy on Destroed Game Object";

    /// <summary>Returns an object that carries a <see cref="PoolObject"/> to its pool, and destroys any other.</summary>
    public static void PoolDestroy(this SceneObject? target)
    {
        if (!target.Exists())
            Log.Error($"{AlreadyDestroyed} {target}");
        else if (target.Find<PoolObject>() is { } copy)
            TheObjectPool.PutBack(copy);
        else
            target.Destroy();
    }

    /// <summary>Releases an object through the asset loader and destroys it.</summary>
    public static void ADestroy(this SceneObject? target)
    {
        if (!target.Exists())
            return;
        AssetLoader.Release(target);
        target.Destroy();
    }

    /// <summary>Takes a copy from a pool; the object that it is called on plays no part.</summary>
    public static SceneObject? PoolInstantiate(this SceneObject? target, string poolTag, Vector3 position, Quaternion rotation) =>
        TheObjectPool.Get(poolTag, position, rotation);

    public static void PoolSetActive(this SceneObject? target, bool bActive)
    {
        if (!target.Exists())
            Log.Error(AlreadyDestroyed);
        else if (target.Find<PoolObject>() is { } copy)
            TheObjectPool.SetActive(copy.PoolTag, copy, bActive);
        else
            target.SetActive(bActive);
    }
}
