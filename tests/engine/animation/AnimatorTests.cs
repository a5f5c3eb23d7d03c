/*
 * Checks how an Animator poses, fires events, changes state, layers and blends. Most tests use
 * clips from At, which hold one constant X, so the puppet's X tells which state or mix is showing.
 * Play wraps layers in a controller and InScene puts the animator on a root object; the rig then
 * advances it and the transform is compared.
 */
using static Kestrel.Engine.Compose;
using static Kestrel.Engine.Condition;

namespace Kestrel.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly Rig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_clip_moves_a_canvas_element_from_its_place_and_disabling_puts_it_back()
    {
        // The clip's move is added to this place: 50 - 60 gives -10 at its end. It does not loop,
        // so the last pose still holds after 2 s.
        var rect = new RectTransform { AnchoredPosition = new Vector2(100, 50) };
        Animator animator = new SceneObject("Chest", rect).Add(Animator.Playing(new AnimationClip(1, loops: false,
            new Track(Track.Self, Channel.Move, (0, 0, 0, 0), (1, 0, -60, 0)), Track.Roll(Track.Self, (0, 0), (1, 30)))));
        rect.SetParent(null);

        rig.Run(2);
        Assert.Equal(new Vector2(100, -10), rect.AnchoredPosition);
        Assert.Equal(30, rect.LocalRotation.AngleZ(), tolerance: 0.01f);

        // The old place must be back at once, with no step in between.
        animator.Enabled = false;
        Assert.Equal((new Vector2(100, 50), Quaternion.Identity), (rect.AnchoredPosition, rect.LocalRotation));
        // Enabling again plays from the start: half of -60 after 0.5 s brings Y from 50 to 20.
        animator.Enabled = true;
        rig.Run(0.5f);
        Assert.Equal(20, rect.AnchoredPosition.Y, tolerance: 0.01f);
    }

    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(false, 7, 1)]
    [InlineData(true, 1, 3)]
    [InlineData(true, 100, 350)]
    public void Events_come_once_a_lap_at_any_speed(bool loops, float speed, int laps)
    {
        // At speed 1 a looping clip passes 0.7, 1.7 and 2.7 within 3.5 s, hence 3 events. At speed
        // 100 it runs 350 laps, so one step spans several laps and must report each of them.
        // Without looping there is one event however fast it plays.
        var clip = new AnimationClip(1, loops) { Events = [new ClipEvent(0.7f, "Boom")] };
        Animator animator = InScene(Animator.Playing(clip));
        List<string> heard = [];
        animator.EventOnClipEvent += heard.Add;
        animator.Speed = speed;

        rig.Run(3.5f);

        Assert.Equal(Enumerable.Repeat("Boom", laps), heard);
    }

    [Fact]
    public void An_interrupted_fade_never_snaps()
    {
        Animator animator = Play(new AnimatorLayer("Base", new("Rest", At(0)), new("Far", At(10)))
        {
            // The second transition has no condition, so it leads back to Rest when Go is off; the
            // first, listed before it, leads to Far while Go is on.
            Transitions = [new("Far", 0.5f, On("Go")), new("Rest", 0.5f)],
        });

        float farthest = 0;
        for (int step = 0; step < 90; step++)
        {
            float before = animator.Transform.LocalPosition.X;
            // Go is on for steps 0 to 14, off for 15 to 20, on for 21 to 29 and off from then on,
            // which turns the half-second fades round before they finish.
            animator.SetBool(Animator.Id("Go"), step is < 15 or (> 20 and < 30));
            rig.Step();
            Assert.InRange(animator.Transform.LocalPosition.X - before, -1, 1);
            farthest = MathF.Max(farthest, before);
        }

        // Reaching at least 4 shows that the fade really got under way; a puppet that stood still
        // would pass the limit on each step.
        Assert.InRange(farthest, 4, 10);
        Assert.Equal(0, animator.Transform.LocalPosition.X);
    }

    [Fact]
    public void Layers_cover_only_what_they_animate_and_a_trigger_is_used_up()
    {
        // The base clip moves X to 1 and also swells to 2. Top animates just the move, so the
        // swell must show through it.
        var low = new AnimationClip(1, loops: true, At(1).Tracks[0], Track.Swell(Track.Self, (0, 2)));
        Animator animator = Play(
            new AnimatorLayer("Base", new AnimatorState("Low", low)),
            new AnimatorLayer("Top", new AnimatorState("High", At(5))),
            new AnimatorLayer("Extra", new("Calm", At(0)), new("Jolt", At(2)))
            {
                IsAdditive = true,
                Transitions = [new("Jolt", 0, Fired("Hit")) { From = "Calm" }, new("Calm", 0) { From = "Jolt", After = 1 }],
            });

        animator.SetTrigger(Animator.Id("Hit"));
        rig.Step();
        // Top's 5 replaces the base's 1 and the additive Jolt puts 2 on it, which makes 7.
        Assert.Equal((7, 2), (animator.Transform.LocalPosition.X, animator.Transform.LocalScale.X));
        // Jolt has returned to Calm by now. Were the trigger still set, Calm would lead to Jolt
        // again and X could be 7 instead of 5.
        rig.Run(1.5f);
        Assert.Equal(5, animator.Transform.LocalPosition.X);
    }

    [Theory]
    [InlineData(1, 0, 10)]
    [InlineData(0, 1, 20)]
    [InlineData(0.7f, 0.7f, 15)]
    public void A_blend_follows_its_two_parameters(float x, float y, float expected)
    {
        // Each clip has a place in the plane of the two parameters. (0.7, 0.7) is equally far from
        // both, so they mix evenly: (10 + 20) / 2 = 15.
        var run = new AnimatorState("Run", (At(10), Vector2.UnitX), (At(20), Vector2.UnitY));
        Animator animator = Play(new AnimatorLayer("Base", run)
        {
            BlendParameters = (Animator.Id("X"), Animator.Id("Y")),
        });
        animator.SetFloat(Animator.Id("X"), x);
        animator.SetFloat(Animator.Id("Y"), y);

        rig.Run(1);

        Assert.Equal(expected, animator.Transform.LocalPosition.X, tolerance: 0.01f);
    }

    [Fact]
    public void A_pose_on_demand_waits_until_a_bone_is_read()
    {
        Animator animator = InScene(new Animator { Controller = AnimatorController.Of(At(3)), PosesOnDemand = true });
        var skeleton = new Skeleton(animator.Transform, animator);

        rig.Step();

        // The order of these checks matters: the transform is read directly and must be unposed,
        // then reading the bone through the skeleton brings the pose about.
        Assert.Equal(0, animator.Transform.LocalPosition.X);
        Assert.Equal(3, skeleton.ModelToWorld("Puppet").Translation.X);
    }

    /// <summary>
    /// A lone key at time 0 gives the same X throughout the clip.
    /// </summary>
    private static AnimationClip At(float x) => new(1, loops: true, new Track(Track.Self, Channel.Move, (0, x, 0, 0)));

    private static Animator Play(params AnimatorLayer[] layers) => InScene(new Animator { Controller = new(layers) });

    private static Animator InScene(Animator animator)
    {
        // The object's name is also the bone name that the skeleton test looks up.
        Node("Puppet", animator).Transform.SetParent(null);
        return animator;
    }
}
