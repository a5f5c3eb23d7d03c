/*
 * Runs the overridable TickRoutine from a routine that ToggleTickCoroutine starts and stops; the
 * stored handle tells whether one is running, so a second start is refused with an error.
 */
namespace HXPlugin;

/// <summary>The base of a component that does something at a regular interval of game time.</summary>
public class WithTickingCoroutine : Component
{
    private Routine? TickCoroutineHandle;
    private Wait TickDelta;

    public float InitialDelayTimeInSec { get; private set; }

    /// <summary>Read when the ticking starts.</summary>
    public float TickDeltaTimeInSec { get; set; } = 1;

    public bool bTickCoroutineIsRunning => TickCoroutineHandle is { IsRunning: true };

    protected void ToggleTickCoroutine(bool bRun, float initialDelayInSec)
    {
        InitialDelayTimeInSec = initialDelayInSec;
        if (!bRun)
        {
            TickCoroutineHandle?.Stop();
            TickCoroutineHandle = null;
        }
        else if (bTickCoroutineIsRunning)
        {
            Log.Error("Coroutine is already running!", this);
        }
        else
        {
            // Must be set before the routine starts, because Tick yields this same wait on each
            // pass.
            TickDelta = Wait.Seconds(TickDeltaTimeInSec);
            TickCoroutineHandle = StartRoutine(Tick());
        }
    }

    protected virtual void TickRoutine() { }

    private IEnumerator<Wait> Tick()
    {
        yield return Wait.Seconds(InitialDelayTimeInSec);
        while (true)
        {
            // Ticks before it waits: a delay of 2 and an interval of 1 tick at about 2, 3 and 4
            // seconds.
            TickRoutine();
            yield return TickDelta;
        }
    }
}
