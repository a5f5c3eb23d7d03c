namespace HXPlugin;

/// <summary>Lets code get rid of an object without knowing where it came from.</summary>
public static class PoolExtensionMethods
{
    private const string AlreadyDestroyed = "[ERROR] Custom Destroy on Destroed Game Object";

    /// <summary>Returns an object that carries a <see cref="PoolObject"/> to its pool, and destroys any other.</summary>
    public static void PoolDestroy(this SceneObject? GO)
    {
        if (!GO.Exists())
            Log.Error($"{AlreadyDestroyed} {GO}");
        else if (GO.Find<PoolObject>() is { } copy)
            TheObjectPool.PutBack(copy);
        else
            GO.Destroy();
    }

    /// <summary>Releases an object through the asset loader and destroys it.</summary>
    public static void ADestroy(this SceneObject? GO)
    {
        if (!GO.Exists())
            return;
        AssetLoader.Release(GO);
        GO.Destroy();
    }

    /// <summary>Takes a copy from a pool; the object that it is called on plays no part.</summary>
    public static SceneObject? PoolInstantiate(this SceneObject? GO, string PoolTag, Vector3 Position, Quaternion Rotation) =>
        TheObjectPool.Get(PoolTag, Position, Rotation);

    public static void PoolSetActive(this SceneObject? GO, bool bActive)
    {
        if (!GO.Exists())
            Log.Error(AlreadyDestroyed);
        else if (GO.Find<PoolObject>() is { } copy)
            TheObjectPool.SetActive(copy.PoolTag, copy, bActive);
        else
            GO.SetActive(bActive);
    }
}
