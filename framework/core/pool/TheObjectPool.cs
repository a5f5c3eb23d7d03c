namespace HXPlugin;

/// <summary>
/// The scene's pools of ready-made copies, each known by a tag. Without a pool manager in the scene the static operations
/// hand out nothing; none of them makes one.
/// </summary>
public sealed partial class TheObjectPool : AManager<TheObjectPool>
{
    private readonly Dictionary<string, GOPool> PoolDict = [];
    private readonly Dictionary<string, SceneObject> SceneObjDic = [];
    private Camera? Cam;

    /// <summary>For a component on the root of a pooled copy that wants to know when it is taken and returned.</summary>
    public interface IPoolObject
    {
        /// <summary>After the copy has been activated.</summary>
        void PoolBeginPlay();

        /// <summary>Before the copy is deactivated.</summary>
        void PoolEndPlay();
    }

    public List<Pool> Pools { get; init; } = [];

    /// <summary>Objects that other code looks up by name.</summary>
    public List<SceneObject> SceneObjects { get; init; } = [];

    public List<Material> Materials { get; init; } = [];

    public static SceneObject? Get(string? tag, bool bSetPosAndRot) => Get(tag, Vector3.Zero, Quaternion.Identity, bSetPosAndRot);

    /// <summary>An active copy, or null when the pool has none to give.</summary>
    public static SceneObject? Get(string? tag, Vector3 position, Quaternion rotation, bool bSetPosAndRot = true) =>
        tag.NotNulAndEmpty() ? Instance?.InternalGet(tag, position, rotation, bSetPosAndRot) : null;

    /// <summary>Takes an effect, but only for a place that is on the screen.</summary>
    public static SceneObject? PlayVFX(string? tag, Vector3 position, Quaternion rotation) =>
        Instance?.Cam is var camera && camera.Exists() && camera.IsOnScreen(position) ? Get(tag, position, rotation) : null;

    /// <summary>Returning a copy that is not in use changes nothing.</summary>
    public static void PutBack(PoolObject? copy)
    {
        if (Instance is { } manager)
            manager.InternalPutBack(copy);
        else if (copy is { WasMadeByPool: true })
            copy.SceneObject.Destroy(); // Its scene is being torn down, and the pool went first.
        else
            Log.Error("[ERROR] Trying to Put Back object to Pool -> But there is no TheObjectPool exists.");
    }

    public static bool Has(string? tag) => Instance?.InternalHas(tag) ?? false;

    /// <summary>Switches a copy that is in use on or off without returning it.</summary>
    public static void SetActive(string? tag, PoolObject? copy, bool bActive) => Instance?.InternatSetActive(tag, copy, bActive);

    public static SceneObject? GetSceneObject(string? tag) => Instance?.InternalGetSceneObject(tag);

    public static Material? GetMaterial(int index) => Instance?.Materials.GetSafe(index);

    public static Transform? GetTransform() => Instance?.Transform;

    /// <summary>Configures a pool tagged with the template's name. Only a manager yet to initialise builds it.</summary>
    public void Add(Template? template, int amount, Pool.ResizePolicy resize)
    {
        if (template is not null && !Pools.Exists(pool => pool.Tag == template.Name))
            Pools.Add(Pool.Of(template, amount, resize));
    }

    /// <summary>Builds at once a pool tagged with the template's name, unless there is one.</summary>
    public void RuntimeAdd(Template? template, int amount, Pool.ResizePolicy resize)
    {
        if (template is not null)
            InitSinglePool(Pool.Of(template, amount, resize));
    }

    protected override void Init()
    {
        foreach (SceneObject named in SceneObjects)
            SceneObjDic.TryAdd(named.Name, named);
        foreach (Pool pool in Pools)
            InitSinglePool(pool);

        Cam = Camera.FindMain();
        if (Cam is null)
            Log.Error("Unable to find main Camera on the scene!", this);
    }

    private void InitSinglePool(Pool? pool)
    {
        if (pool is null || PoolDict.ContainsKey(pool.Tag))
            return;

        if (pool.Prefabs.GetSafe(0)?.Build().Find<PoolObject>() is null)
            Log.Error("[ERROR] Missing PoolObject component! " + pool.Tag);
        else
            PoolDict[pool.Tag] = new GOPool(pool.Tag, pool.Prefabs, pool.Size, pool.Resize, Transform);
    }

    private SceneObject? InternalGet(string tag, Vector3 position, Quaternion rotation, bool place) =>
        ExpectPool(tag)?.Get(position, rotation, place);

    private void InternalPutBack(PoolObject? copy)
    {
        if (copy.Exists())
            ExpectPool(copy.PoolTag)?.SetBack(copy);
        else
            Log.Error("[ERROR] Trying to return NULL Object to the pool!");
    }

    private bool InternalHas(string? tag) => FindPool(tag) is not null;

    private void InternatSetActive(string? tag, PoolObject? copy, bool active) => FindPool(tag)?.SetActive(copy, active);

    private SceneObject? InternalGetSceneObject(string? name) =>
        name.NotNulAndEmpty() ? SceneObjDic.GetValueOrDefault(name) : null;

    private GOPool? FindPool(string? tag) => tag.NotNulAndEmpty() ? PoolDict.GetValueOrDefault(tag) : null;

    private GOPool? ExpectPool(string? tag)
    {
        GOPool? pool = FindPool(tag);
        if (pool is null)
            Log.Error($"{SceneObject} [ERROR] Unable to Find Pool with TAG: {tag}");
        return pool;
    }
}
