/*
 * Holds the routines and delayed calls of a run. Start takes a routine to its first unmet wait at
 * once; Step then resumes the listed routines before it makes the calls that are due. Spent and
 * cancelled calls are blanked in place and swept at the end of Step, so indices hold while
 * callbacks add or cancel.
 */
namespace Kestrel.Engine;

/// <summary>Resumes routines and makes delayed calls, each in the order in which they were started.</summary>
internal sealed class Scheduler
{
    private readonly List<Routine> routines = [];
    private readonly List<DelayedCall> calls = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        routine.Resume();
        if (routine.IsRunning)
            routines.Add(routine);
        return routine;
    }

    public void CallLater(Component owner, float seconds, Action method) =>
        calls.Add(new DelayedCall(owner, method, Deadline.In(seconds)));

    public void CancelCalls(Component owner, Action? method)
    {
        for (int i = 0; i < calls.Count; i++)
        {
            if (calls[i].Owner == owner && (method is null || calls[i].Method == method))
                calls[i] = default;
        }
    }

    public void Step()
    {
        // Count is read afresh, so a routine started by another is reached in this same step; a
        // timed wait still holds it until the next.
        for (int i = 0; i < routines.Count; i++)
            routines[i].Resume();
        routines.RemoveAll(static routine => !routine.IsRunning);

        for (int i = 0; i < calls.Count; i++)
        {
            DelayedCall call = calls[i];
            if (!call.Owner.Exists() || !call.Due.HasPassed)
                continue;
            calls[i] = default;
            Runtime.Guard(call.Method, call.Owner);
        }

        calls.RemoveAll(static call => !call.Owner.Exists());
    }

    private readonly record struct DelayedCall(Component? Owner, Action Method, Deadline Due);
}
