namespace HXPlugin;

/// <summary>The base of the managers of which there is one of each type. A destroyed manager counts as absent.</summary>
public abstract class AManager<T> : Component where T : AManager<T>
{
    public delegate void InitComplete();

    /// <summary>Raised after a manager of this type has run <see cref="Init"/>, before it is registered.</summary>
    public static event InitComplete? EventInitComplete
    {
        add => State.Listeners += value;
        remove => State.Listeners -= value;
    }

    /// <summary>The registered manager; one is made when there is none.</summary>
    // A manager that asks for itself while it initialises would otherwise make copies without end.
    public static T I => Instance ?? State.Initialising ?? Create();

    /// <summary>Whether a manager is registered, which it is not yet during its own <see cref="Init"/>.</summary>
    public static bool Exist => Instance is not null;

    public bool bInitialized { get; private set; }

    protected static T? Instance
    {
        get => Registered<T>.Instance;
        private set => Registered<T>.Instance = value;
    }

    /// <summary>Whether the manager survives scene loads.</summary>
    protected virtual bool DontDOnLoad => false;

    private static Initialisation State => Runtime.Current.Slot<Initialisation>();

    public static void Destroy(bool immediate)
    {
        if (immediate)
            Instance?.SceneObject.DestroyNow();
        else
            Instance?.SceneObject.Destroy();
        Instance = null;
    }

    /// <summary>Does nothing itself: <c>I.StartUp()</c> is how a caller makes sure that the manager exists.</summary>
    public virtual void StartUp() { }

    protected static T Create()
    {
        // A new() constraint would shut out every manager that has required members.
        T manager = Compose.Node(typeof(T).Name, Activator.CreateInstance<T>());
        manager.Transform.SetParent(null);
        return Instance = manager;
    }

    /// <summary>One-time set-up; it runs before the manager is registered.</summary>
    protected virtual void Init() { }

    protected override void OnCreate()
    {
        if (Instance is null)
        {
            if (!bInitialized)
                InternalInit();
            Instance = (T)this;
        }
        else if (Instance != this)
        {
            // Switched off as well, so that it neither starts nor updates in what is left of the step.
            SceneObject.SetActive(false);
            SceneObject.Destroy();
            Log.Error("Two singletons at a time!", Instance);
        }
    }

    protected void InternalInit()
    {
        if (DontDOnLoad)
            SceneObject.SurvivesSceneLoads = true;

        State.Initialising = (T)this;
        try
        {
            Init();
            bInitialized = true;
            State.Listeners?.Invoke();
        }
        finally
        {
            State.Initialising = null;
        }
    }

    private sealed class Initialisation
    {
        public T? Initialising;
        public InitComplete? Listeners;
    }
}
