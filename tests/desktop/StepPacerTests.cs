/*
 * Drives a StepPacer from a clock that moves only when a test moves it, through StepsAfter, so
 * that no test waits on real time.
 */
using Kestrel.Desktop;

namespace Kestrel.Tests;

/// <summary>Real time against fixed steps.</summary>
public sealed class StepPacerTests
{
    private readonly Stopwatch time = new();

    [Theory]
    [InlineData(25)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_game_runs_at_one_speed_at_any_frame_rate(int framesPerSecond)
    {
        var pacer = new StepPacer(time);
        int steps = Enumerable.Range(0, 10 * framesPerSecond).Sum(_ => StepsAfter(pacer, 1.0 / framesPerSecond));

        // Ten seconds must give 600 steps, 60 a second, with room for one more.
        Assert.InRange(steps, 600, 601);
    }

    [Fact]
    public void A_stall_is_not_made_up_for_and_a_pause_costs_nothing()
    {
        var pacer = new StepPacer(time);
        // At 60 a second, three seconds would be 180 steps; five come back, and the zero that
        // follows shows the rest dropped.
        Assert.Equal(5, StepsAfter(pacer, 3));
        Assert.Equal(0, StepsAfter(pacer, 0));

        time.Seconds += 100;
        pacer.Restart();
        Assert.Equal(1, StepsAfter(pacer, 0));
    }

    private int StepsAfter(StepPacer pacer, double seconds)
    {
        time.Seconds += seconds;
        return pacer.TakeDueSteps();
    }

    private sealed class Stopwatch : TimeProvider
    {
        public double Seconds { get; set; }

        public override long GetTimestamp() => (long)(Seconds * TimestampFrequency);
    }
}
