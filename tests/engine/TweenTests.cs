/*
 * Checks the timing, order, completion and failure of tweens on one target in a fresh Rig. A test
 * queues its tweens first, then advances the clock with rig.Run in seconds or rig.Step in frames,
 * and reads the target's transform or a completion count. Creating a tween moves nothing until the
 * rig advances, so tests can still place, kill or destroy things in between.
 */
namespace Kestrel.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly Rig rig = new();
    private readonly Transform target;

    public TweenTests() => target = rig.Scene.Add(Node("target"));

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_tween_reads_its_start_after_its_delay_and_runs_on_an_inactive_target()
    {
        // Half a second of delay leaves 0.5 s of play in the 1 s run. Starting from the 10 placed
        // during the delay, halfway to 20 is 15; a start read at creation would give 10.
        target.Inactive().MoveLocalXTo(20, 1).After(0.5f).Eased(Ease.Linear);
        rig.Run(0.25f);
        target.Placed(10, 0, 0);
        rig.Run(0.75f);

        Assert.Equal(15, target.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void Tweens_run_in_order_of_creation_and_one_of_no_length_still_completes()
    {
        bool completed = false;
        target.MoveLocalXTo(100, 0).OnComplete(() => completed = true);
        // The tween of no length has put X at 100 before this one reads its start, so halfway to
        // 200 is 150.
        target.MoveLocalXTo(200, 1).Eased(Ease.Linear);
        rig.Run(0.5f);

        Assert.True(completed);
        Assert.Equal(150, target.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void A_killed_tween_and_one_whose_target_died_never_complete()
    {
        int completions = 0;
        Transform doomed = rig.Scene.Add(Node("doomed"));
        target.ScaleTo(2, 0.2f).OnComplete(() => completions++);
        doomed.ScaleTo(2, 0.2f).OnComplete(() => completions++);
        // Both ends come before the first step, so the scale must still be one after a run far
        // longer than 0.2 s.
        target.KillTweens();
        doomed.SceneObject.Destroy();
        rig.Run(1);

        Assert.Equal((0, Vector3.One), (completions, target.LocalScale));
    }

    [Fact]
    public void A_tween_that_throws_is_logged_with_its_target_and_the_others_play_on()
    {
        target.TweenNumber(_ => 0, (_, _) => throw new InvalidOperationException("boom"), 1, 1);
        target.MoveLocalXTo(5, 0);
        rig.Tolerate("boom");
        // Two steps with a single log entry show that the failed tween is not tried again, though
        // it had a second to play.
        rig.Step(2);

        Assert.Equal(("target", 5), (Assert.Single(rig.Log.Entries).Context, target.LocalPosition.X));
    }

    [Fact]
    public void A_sequence_killed_by_its_own_member_plays_no_further()
    {
        // The first member's completion kills the target's tweens while the sequence is advancing,
        // so X stays at 1 and the move to 2 must not start.
        Tween.Sequence(target.MoveLocalXTo(1, 0).OnComplete(target.KillTweens), target.MoveLocalXTo(2, 0)).After(0.1f);
        rig.Run(1);

        Assert.Equal(1, target.LocalPosition.X);
    }

    [Fact]
    public void Only_an_unscaled_sequence_plays_while_game_time_stands()
    {
        Clock.Scale = 0;
        target.MoveLocalXTo(5, 0.1f);
        // The members play one after the other: 3 is reached at 0.2 s and 2 at 0.3 s, while the
        // scaled move stays at 0.
        Tween.Sequence(target.ScaleTo(3, 0.2f), target.ScaleTo(2, 0.1f)).Unscaled();

        rig.Run(0.2f);
        Assert.Equal(3, target.LocalScale.X, 0.01f);
        rig.Run(0.1f);
        Assert.Equal((2, 0), (target.LocalScale.X, target.LocalPosition.X));
    }

    [Fact]
    public void A_punch_reaches_its_amount_and_returns_and_a_path_passes_through_its_points()
    {
        target.PunchScale(new Vector3(0.5f), 0.5f, vibrato: 1);
        target.MoveAlong([Vector3.Zero, new Vector3(5, 5, 0), new Vector3(10, 0, 0)], 0.5f).Eased(Ease.Linear);
        float largest = 0, highest = 0;
        for (int i = 0; i < 30; i++)
        {
            // Peaks are gathered step by step, because the punch is back at 1 by the end and the
            // path has left its middle point, where Y is 5.
            rig.Step();
            (largest, highest) = (MathF.Max(largest, target.LocalScale.X), MathF.Max(highest, target.Position.Y));
        }

        Assert.Equal(1.5f, largest, 0.01f);
        Assert.Equal(5, highest, 0.05f);
        Assert.Equal(Vector3.One, target.LocalScale);
        Assert.True(Vector3.Distance(new Vector3(10, 0, 0), target.Position) < 1e-3f);
    }
}
