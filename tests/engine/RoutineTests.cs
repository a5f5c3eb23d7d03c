/*
 * Checks routines and delayed calls against the rig's step counter, at 60 steps to the second.
 * Tick notes the current step in the shared list, so an expected list such as [0, 6, 12] states
 * exactly when the code ran.
 */
namespace Kestrel.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly Rig rig = new();
    private readonly List<long> ticks = [];
    private readonly Transform owner;

    public RoutineTests() => owner = rig.Scene.Add(Node("owner"));

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// A wait takes at least one step and is rounded to whole ones: 0.11 seconds is 6.6 steps and
    /// becomes 7. Each wait is rounded by itself, so the third tick comes at 21, not 20.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.1f, 6)]
    [InlineData(0.11f, 7)]
    [InlineData(1.5f, 90)]
    public void A_routine_runs_to_its_first_wait_at_once_and_waits_whole_steps_without_drift(float seconds, int steps)
    {
        owner.StartRoutine(TickEvery(seconds));
        rig.Step(steps * 3);

        Assert.Equal([0, steps, steps * 2, steps * 3], ticks);
    }

    [Fact]
    public void Deactivation_ends_a_routine_for_good_but_lets_it_reach_its_next_wait()
    {
        IEnumerator<Wait> Retire()
        {
            owner.SetObjectActive(false);
            // Still runs, because a routine is not cut off in the middle; the tick after the wait
            // never comes.
            Tick();
            yield return Wait.Frame;
            Tick();
        }

        owner.StartRoutine(Retire());
        // A routine started on an inactive owner does not even reach its first tick.
        Assert.False(owner.StartRoutine(TickEvery(0)).IsRunning);
        owner.SetObjectActive(true);
        rig.Step(3);

        Assert.Equal([0], ticks);
    }

    [Fact]
    public void A_routine_can_wait_for_another()
    {
        IEnumerator<Wait> Inner()
        {
            yield return Wait.Seconds(0.5f);
        }

        IEnumerator<Wait> Outer()
        {
            yield return owner.StartRoutine(Inner());
            Tick();
        }

        owner.StartRoutine(Outer());
        rig.Run(1);

        Assert.Equal([30], ticks);
    }

    [Fact]
    public void A_delayed_call_survives_deactivation_is_cancelled_by_method_and_dies_with_its_component()
    {
        void Cancelled() => ticks.Add(-1);
        owner.CallLater(0.5f, Tick);
        owner.CallLater(0.5f, Cancelled);
        owner.CallLater(2, Tick);
        // The call is found by comparing methods, so the same method must be named again.
        owner.CancelCalls(Cancelled);
        owner.SetObjectActive(false);

        rig.Run(1);
        // At step 60, before the two-second call falls due at 120.
        owner.SceneObject.Destroy();
        rig.Run(2);

        Assert.Equal([30], ticks);
    }

    private void Tick() => ticks.Add(rig.Runtime.StepCount);

    private IEnumerator<Wait> TickEvery(float seconds)
    {
        while (true)
        {
            Tick();
            yield return Wait.Seconds(seconds);
        }
    }
}
