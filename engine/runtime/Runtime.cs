using System.Collections.Concurrent;

namespace Kestrel.Engine;

/// <summary>
/// One run of a game: it owns every piece of state and advances it in fixed steps.
/// A new runtime on the same <see cref="Engine.Host"/> is a restart.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic]
    private static Runtime? current;

    private readonly Dictionary<Type, object> slots = [];
    private readonly ConcurrentQueue<Action> posted = [];
    private bool hasQuit;

    public Runtime(Host host)
    {
        current = this;
        Host = host;
        Random = new RandomStream(host.Seed);
        Preferences = new Preferences(host.PreferenceFile);
        Haptics = new Haptics(host.Device);
        NotificationCentre = new NotificationCentre(host.Notifications, host.Time);
    }

    /// <summary>The runtime that this thread made or stepped last.</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("This thread has no runtime.");

    public Host Host { get; }

    public Preferences Preferences { get; }

    public Haptics Haptics { get; }

    public NotificationCentre NotificationCentre { get; }

    public Catalogue Catalogue { get; } = new();

    public SceneDirector Scenes { get; } = new();

    public Input Input { get; } = new();

    public Scene Scene => Scenes.Active;

    public long StepCount { get; private set; }

    /// <summary>True while the game is in the background; the host does not step it then.</summary>
    public bool IsPaused { get; private set; }

    internal RandomStream Random { get; }

    internal LifeCycle LifeCycle { get; } = new();

    internal Scheduler Scheduler { get; } = new();

    internal TweenPlayer Tweens { get; } = new();

    internal PhysicsWorld Physics { get; } = new();

    internal Queue<Action> PendingLoads { get; } = [];

    internal double GameTime { get; private set; }

    internal float TimeScale { get; set; } = 1;

    internal Vector2 ScreenSize { get; private set; } = Screen.Reference;

    /// <summary>This run's one instance of a type: where state lives that would otherwise be static.</summary>
    public T Slot<T>() where T : class, new()
    {
        if (!slots.TryGetValue(typeof(T), out object? slot))
            slots[typeof(T)] = slot = new T();
        return (T)slot;
    }

    /// <summary>Runs an action on the main loop at the start of the next step. Other threads may call only this.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    public void Resize(int pixelWidth, int pixelHeight)
    {
        current = this;
        ScreenSize = Screen.SizeFor(pixelWidth, pixelHeight);
        Canvas.FitAllToScreen();
    }

    public void Step()
    {
        current = this;
        StepCount++;
        GameTime += (double)TimeScale / Clock.StepsPerSecond;

        Input.Step();
        CompleteOutsideWork();
        Physics.Step();
        LifeCycle.RunStarts();
        LifeCycle.Updates.Run();
        Scheduler.Step();
        Tweens.Step();
        LifeCycle.RunStarts();
        LifeCycle.Animations.Run();
        LifeCycle.LateUpdates.Run();
        LifeCycle.RunDestructions();
        Scenes.LoadRequested();

        // What has just appeared is started and laid out before it is first drawn.
        LifeCycle.RunStarts();
        LayoutGroup.ArrangeAll();
        WorldLabel.ArrangeAll();
        Preferences.Commit();
    }

    /// <summary>Tells every component that the game went to the background or came back.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        Broadcast(paused ? Hook.Pause : Hook.Resume);
    }

    /// <summary>Quits: every component is told, and what they save is committed.</summary>
    public void Dispose()
    {
        if (hasQuit)
            return;
        hasQuit = true;
        Broadcast(Hook.Quit);
        foreach (IDisposable slot in slots.Values.OfType<IDisposable>())
            slot.Dispose();
    }

    /// <summary>Runs a callback of game code; what it throws is logged and the game goes on.</summary>
    internal static void Guard(Action? callback, Component? context = null)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception error)
        {
            Log.Exception(error, context);
        }
    }

    private void CompleteOutsideWork()
    {
        while (posted.TryDequeue(out Action? action))
            Guard(action);
        for (int due = PendingLoads.Count; due > 0; due--)
            Guard(PendingLoads.Dequeue());
    }

    private void Broadcast(Hook hook)
    {
        current = this;
        foreach (Component component in Scene.FindAll<Component>().Where(component => component.IsRunning))
            component.Run(hook);
        Preferences.Commit();
    }
}
