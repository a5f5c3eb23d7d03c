namespace Kestrel.Desktop;

/// <summary>Says how many fixed steps are due as real time passes.</summary>
public sealed class StepPacer(TimeProvider time)
{
    /// <summary>Time beyond this many steps is given up, or a slow machine would fall further behind with every frame.</summary>
    public const int MostStepsInARow = 5;

    private static readonly TimeSpan Step = TimeSpan.FromSeconds(1.0 / Clock.StepsPerSecond);

    private long lastAsked = time.GetTimestamp();
    private TimeSpan owed = Step;

    /// <summary>Counted from the last call of <see cref="TakeDueSteps"/>.</summary>
    public TimeSpan UntilNextStep => Step - owed;

    public int TakeDueSteps()
    {
        long now = time.GetTimestamp();
        (long due, long rest) = Math.DivRem((owed + time.GetElapsedTime(lastAsked, now)).Ticks, Step.Ticks);
        (lastAsked, owed) = (now, TimeSpan.FromTicks(rest));
        return (int)Math.Min(due, MostStepsInARow);
    }

    /// <summary>Forgets the time that has passed.</summary>
    public void Restart() => (lastAsked, owed) = (time.GetTimestamp(), Step);
}
