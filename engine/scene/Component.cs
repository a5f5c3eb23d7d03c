namespace Kestrel.Engine;

/// <summary>
/// A piece of behaviour or data on a <see cref="Engine.SceneObject"/>. It is made with <c>new</c>, wired by an object
/// initialiser, and gets no hook until its object is active in a scene.
/// </summary>
public abstract class Component
{
    private bool created;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The transform of a component that sits on a canvas.</summary>
    public RectTransform RectTransform => (RectTransform)SceneObject.Transform;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (created)
                Refresh();
        }
    } = true;

    public bool IsActiveAndEnabled => Enabled && SceneObject.IsActive;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    internal bool IsRunning { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>Counts the times it was enabled, which tells a current entry in a hook list from a stale one.</summary>
    internal int Enabling { get; private set; }

    /// <summary>Raised by <see cref="StopAllRoutines"/>; routines started under an older value are over.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>Switches this component's whole object on or off.</summary>
    public void SetObjectActive(bool active) => SceneObject.SetActive(active);

    /// <summary>Runs a routine to its first wait. On an inactive object it does nothing and the routine counts as over.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Runtime.Current.Scheduler.Start(this, steps);

    public void StopAllRoutines() => RoutineEpoch++;

    /// <summary>Calls a method after a time. The call survives deactivation and dies with the component.</summary>
    public void CallLater(float seconds, Action method) => Runtime.Current.Scheduler.CallLater(this, seconds, method);

    /// <summary>Cancels this component's pending calls of one method, or all of them.</summary>
    public void CancelCalls(Action? method = null) => Runtime.Current.Scheduler.CancelCalls(this, method);

    /// <summary>Once, when the object first becomes active, even if the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    /// <summary>Every step after routines and tweens: the turn of agents, animators and particles.</summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The game went to the background (true) or came back (false).</summary>
    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    /// <summary>Runs the hooks that bring the component in line with its own and its object's switches.</summary>
    internal void Refresh()
    {
        if (!created && SceneObject.IsActive)
        {
            created = true;
            Run(Hook.Create);
        }

        bool shouldRun = created && IsActiveAndEnabled;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
        {
            Enabling++;
            Runtime.Current.LifeCycle.Enabled(this);
        }

        Run(shouldRun ? Hook.Enable : Hook.Disable);
    }

    internal void StartIfDue()
    {
        if (HasStarted || !IsRunning)
            return;
        HasStarted = true;
        Run(Hook.Start);
    }

    internal void NotifyDestroyed()
    {
        if (created)
            Run(Hook.Destroy);
    }

    /// <summary>Which per-step hooks this type has a body for; the others are never called.</summary>
    internal Hook OverriddenStepHooks()
    {
        static Hook If(Action method, Hook hook) => method.Method.DeclaringType == typeof(Component) ? Hook.None : hook;
        return If(OnUpdate, Hook.Update) | If(OnAnimate, Hook.Animate) | If(OnLateUpdate, Hook.LateUpdate);
    }

    internal void Run(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.Update: OnUpdate(); break;
                case Hook.Animate: OnAnimate(); break;
                case Hook.LateUpdate: OnLateUpdate(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.Pause or Hook.Resume: OnPause(hook == Hook.Pause); break;
                case Hook.Quit: OnQuit(); break;
            }
        }
        catch (Exception error)
        {
            Log.Exception(error, this);
        }
    }
}
