namespace Kestrel.Engine;

/// <summary>Loads from the <see cref="Catalogue"/>. Loads complete on a later step, in the order asked.</summary>
public static class AssetLoader
{
    public static Load<T> Load<T>(string address) where T : class =>
        Begin(address, () => Runtime.Current.Catalogue.Find<T>(address));

    /// <summary>Copies the template at an address under a parent. It fails when the parent has gone meanwhile.</summary>
    public static Load<SceneObject> Instantiate(string address, Transform? parent = null) => Begin(address, () =>
    {
        if (parent is not null && !parent.Exists())
            return null;

        SceneObject? copy = Runtime.Current.Catalogue.Find<Template>(address)?.Instantiate(parent);
        copy?.WasLoadedByAddress = true;
        return copy;
    });

    /// <summary>Destroys an object that <see cref="Instantiate"/> made, and leaves any other alone.</summary>
    public static void Release(SceneObject? instance)
    {
        if (instance.Exists() && instance.WasLoadedByAddress)
            instance.Destroy();
    }

    private static Load<T> Begin<T>(string address, Func<T?> produce) where T : class
    {
        var load = new Load<T>(address);
        Runtime.Current.PendingLoads.Enqueue(() =>
        {
            T? result = null;
            Runtime.Guard(() => result = produce());
            load.Complete(result);
        });
        return load;
    }
}
