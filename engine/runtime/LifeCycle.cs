/*
 * Sorts enabled components into a start queue and per-step lists, and holds the objects marked for
 * destruction. Runtime.Step drains the starts three times a step, but the destructions once, after
 * the late updates.
 */
namespace Kestrel.Engine;

/// <summary>Keeps track of which components are due for which hook, and of what is to be destroyed.</summary>
internal sealed class LifeCycle
{
    private readonly Dictionary<Type, Hook> stepHooksByType = [];
    private readonly Queue<Component> toStart = [];
    private readonly Queue<SceneObject> toDestroy = [];

    public HookList Updates { get; } = new(Hook.Update);

    public HookList Animations { get; } = new(Hook.Animate);

    public HookList LateUpdates { get; } = new(Hook.LateUpdate);

    public void Enabled(Component component)
    {
        if (!component.HasStarted)
            toStart.Enqueue(component);

        // Worked out once per type and then reused for each instance, so the answer must not
        // differ between instances.
        if (!stepHooksByType.TryGetValue(component.GetType(), out Hook hooks))
            stepHooksByType[component.GetType()] = hooks = component.OverriddenStepHooks();

        if ((hooks & Hook.Update) != 0)
            Updates.Add(component);
        if ((hooks & Hook.Animate) != 0)
            Animations.Add(component);
        if ((hooks & Hook.LateUpdate) != 0)
            LateUpdates.Add(component);
    }

    public void RunStarts()
    {
        // A component enabled by another's start joins the queue and is started in this same
        // drain.
        while (toStart.TryDequeue(out Component? component))
            component.StartIfDue();
    }

    public void DestroyLater(SceneObject target) => toDestroy.Enqueue(target);

    public void RunDestructions()
    {
        while (toDestroy.TryDequeue(out SceneObject? target))
            target.DestroyNow();
    }
}
