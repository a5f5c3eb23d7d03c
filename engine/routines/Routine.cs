/*
 * Drives an iterator of waits on behalf of an owner. Resume moves it on while it runs and IsDue
 * finds the last yielded wait over; that wait is kept as an awaited subject or, without one, as a
 * deadline.
 */
namespace Kestrel.Engine;

/// <summary>A resumable routine. It ends with its last step, when stopped, or when its owner's object is deactivated.</summary>
public sealed class Routine
{
    private readonly Component owner;
    private readonly IEnumerator<Wait> steps;
    /// <summary>
    /// This count and the next are copied at the start and compared in IsRunning, so a change in
    /// either ends the routine without a call to Stop.
    /// </summary>
    private readonly int ownerEpoch;
    private readonly int ownerDeactivations;
    private bool ended;
    private object? awaited;
    /// <summary>
    /// Counts only while awaited is null. Its default has passed, so the first Resume runs straight
    /// to the first yield.
    /// </summary>
    private Deadline deadline;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps;
        ownerEpoch = owner.RoutineEpoch;
        ownerDeactivations = owner.SceneObject.Deactivations;
        ended = !owner.SceneObject.IsActive;
    }

    public bool IsRunning => !ended && ownerEpoch == owner.RoutineEpoch && ownerDeactivations == owner.SceneObject.Deactivations;

    public void Stop() => ended = true;

    /// <summary>Runs on for as long as there is nothing to wait for.</summary>
    internal void Resume()
    {
        try
        {
            // IsRunning is tested again after each step, since the step itself may stop the
            // routine or deactivate its owner.
            while (IsRunning && IsDue())
            {
                if (!steps.MoveNext())
                {
                    ended = true;
                    return;
                }

                awaited = steps.Current.Subject;
                if (awaited is null)
                    deadline = Deadline.In(steps.Current.Duration);
            }
        }
        catch (Exception error)
        {
            ended = true;
            Log.Exception(error, owner);
        }
    }

    private bool IsDue() => awaited switch
    {
        Routine other => !other.IsRunning,
        Func<bool> condition => condition(),
        _ => deadline.HasPassed,
    };
}
