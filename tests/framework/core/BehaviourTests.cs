/*
 * Tests several small behaviours that depend on time or on the camera: vibration spacing, the
 * frame rate label, the ticking coroutine, the backdrop plane and billboards. The rig advances the
 * game's clock step by step, and its wall clock can be pushed ahead on its own to imitate a slow
 * machine.
 */
namespace Kestrel.Tests;

public sealed class BehaviourTests : IDisposable
{
    private readonly Rig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Vibrations_keep_their_distance()
    {
        foreach (var power in new[] { 0, 2, 0, 1 }.Cast<VibroController.EVibroPower>())
        {
            // The calls come 0.2 s apart, and of the four just two reach the device.
            rig.Run(0.2f);
            VibroController.Vibrate(power);
        }

        Assert.Equal([HapticStrength.Heavy, HapticStrength.Medium], rig.Device.Vibrations);
    }

    [Fact]
    public void The_frame_rate_label_shows_the_game_falling_behind()
    {
        Label label = rig.Scene.Add(Element("Rate", new Label()).With(new FPSDisplay()));
        for (int i = 0; i < 30; i++)
        {
            // A delay of 0.08 s on top of a step of a sixtieth makes about 0.097 s a frame, which
            // rounds to 10 frames a second.
            rig.WallClock.Advance(TimeSpan.FromSeconds(0.08));
            rig.Step();
        }

        Assert.Equal(("10 FPS", Color.Red), (label.Text, label.Color));
    }

    [Fact]
    public void Ticks_come_after_the_delay_and_then_every_second_until_stopped()
    {
        Ticker ticker = rig.Scene.Add(Node("Ticker", new Ticker()));
        ticker.Toggle(true);
        // A second start must report an error and leave one routine running; two would record each
        // tick twice.
        ticker.Toggle(true);
        rig.TakeError("Coroutine is already running!");
        // With a delay of 2 s, ticks fall at 2, 3 and 4 within 4.5 s. Those at 5 and 6 would
        // follow in the next two seconds if the stop failed.
        rig.Run(4.5f);
        ticker.Toggle(false);
        rig.Run(2);
        Assert.Equal([2, 3, 4], ticker.Ticks);
    }

    [Fact]
    public void The_backdrop_fills_the_view_and_billboards_face_it()
    {
        Camera camera = rig.Scene.Add(Node("Camera", new Camera()).Turned(-45, 0, 0)
            .With(new CameraBGPlane { BGPlaneMat = new Material() }, new CameraToggle()));
        Camera spare = rig.Scene.Add(Node("Spare", new Camera()).With(new CameraToggle()));
        FaceToCamera billboard = rig.Scene.Add(Node("Billboard", new FaceToCamera()));
        rig.Step();

        MeshRenderer plane = camera.SceneObject.FindInChildren<MeshRenderer>()!;
        // The plane's corner, taken through the world and into the viewport, must land on (1, 1),
        // the top right of the view.
        Vector2 topRight = camera.WorldToViewport(plane.Transform.ToWorld(plane.Mesh!.Vertices[1].Position)).XY();
        Assert.True((topRight - Vector2.One).IsZero());
        Assert.True((billboard.Transform.Forward - camera.Transform.Forward).IsZero());
        Assert.False(spare.SceneObject.IsActive);
    }

    private sealed class Ticker : WithTickingCoroutine
    {
        public List<float> Ticks { get; } = [];

        public void Toggle(bool run) => ToggleTickCoroutine(run, 2);

        /// <summary>
        /// Rounding to hundredths hides the small errors of adding up frame times, so the ticks can
        /// be compared exactly.
        /// </summary>
        protected override void TickRoutine() => Ticks.Add(MathF.Round(Clock.Now, 2));
    }
}
