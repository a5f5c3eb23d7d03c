/*
 * Drives a camera through virtual cameras and checks what a CameraDirector makes of them. Views
 * compete by priority, and the tests read the result from the real camera after stepping the rig.
 * The constructor puts the camera and its director in the scene first, and the tests then add
 * their views.
 */
namespace Kestrel.Tests;

public sealed class VirtualCameraTests : IDisposable
{
    private readonly Rig rig = new();
    private readonly Camera camera;

    public VirtualCameraTests() =>
        camera = rig.Scene.Add(Node("Camera", new Camera()).With(new CameraDirector { BlendSeconds = 1 }));

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_first_view_is_taken_at_once_and_later_ones_are_blended_to_without_a_jump()
    {
        VirtualCamera left = rig.Scene.Add(Node("Left", new VirtualCamera { Priority = 100 }).Placed(-10, 0, 0));
        VirtualCamera right = rig.Scene.Add(Node("Right", new VirtualCamera { FieldOfView = 50 }).Placed(10, 0, 0));
        rig.Step();
        Assert.Equal(-10, camera.Transform.Position.X);

        (left.Priority, right.Priority) = (0, 100);
        // Half of the one-second blend has passed, so the camera stands midway between -10 and 10.
        // The field of view of 40 is likewise midway between 30 and the right view's 50.
        rig.Run(0.5f);
        Assert.Equal(0, camera.Transform.Position.X, 0.01f);
        Assert.Equal(40, camera.FieldOfView, 0.01f);

        (left.Priority, right.Priority) = (100, 0);
        // Priorities are swapped back in mid-blend. The new blend has to start from where the
        // camera is, near 0, and not from the right view at 10.
        rig.Step();
        Assert.Equal(0, camera.Transform.Position.X, 0.01f);
        rig.Run(1);
        Assert.Equal(-10, camera.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void It_jumps_to_a_new_target_then_trails_it_without_swinging()
    {
        Transform hero = rig.Scene.Add(Node("Hero").Placed(30, 0, 0));
        rig.Scene.Add(
            Node("View", new VirtualCamera { Follow = hero, LookAt = hero, FollowOffset = new(0, -40, -40), Damping = 1 }));
        rig.Step();
        Assert.Equal(new Vector3(30, -40, -40), camera.Transform.Position);

        hero.Position = new Vector3(40, 0, 0);
        // The hero has moved 10 units, from 30 to 40. Six steps later the damped camera may have
        // covered 1 to 6 of them.
        rig.Step(6);
        Assert.InRange(camera.Transform.Position.X, 31, 36);
        // A dot product of 1 means equal rotations. The camera keeps the 45 degree tilt given by
        // its offset, although the hero is off to the side while it catches up.
        Assert.Equal(1, Quaternion.Dot(Maths.Euler(-45, 0, 0), camera.Transform.Rotation), 0.00001f);
        rig.Run(1);
        Assert.Equal(40, camera.Transform.Position.X, 0.1f);
    }

    [Fact]
    public void A_shake_moves_the_picture_but_neither_screen_points_nor_the_games_random_numbers()
    {
        VirtualCamera view = rig.Scene.Add(Node("View", new VirtualCamera { NoiseAmplitude = 2 }).Placed(0, 0, -10));
        rig.Step(5);

        Assert.InRange(camera.Shake.Length(), 0.009f, 0.021f);
        Assert.Equal(Screen.Size / 2, camera.WorldToScreen(Vector3.Zero).XY());
        // A new stream with the host's seed gives the first value of the run. Had the shake drawn
        // from Rng, the two would differ.
        Assert.Equal(new RandomStream(rig.Host.Seed).Value, Rng.Value);

        view.NoiseAmplitude = 0;
        rig.Step();
        Assert.Equal(Vector2.Zero, camera.Shake);
    }

    [Theory]
    [InlineData(1024, 768, 1f)]
    [InlineData(2560, 1080, 0.75f)]
    public void Keeping_the_width_shows_as_much_on_a_narrow_window_and_more_on_a_wide_one(
        int width, int height, float expectedShare)
    {
        rig.Scene.Add(Node("View", new VirtualCamera { KeepsWidth = true }));
        rig.Step();
        Vector3 rightEdge = camera.ScreenToWorld(new Vector2(Screen.Width, Screen.Height / 2), depth: 20);

        rig.Runtime.Resize(width, height);
        rig.Step();
        // Viewport X runs from 0 to 1, so this gives the old right edge as a share of the distance
        // from centre to edge. On 2560 by 1080 it is (16/9) / (2560/1080) = 0.75, and 1 means the
        // width is unchanged.
        Assert.Equal(expectedShare, camera.WorldToViewport(rightEdge).X * 2 - 1, 0.001f);
    }
}
