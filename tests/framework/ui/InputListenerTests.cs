/*
 * Drives UI components with simulated pointer input: button animations, double clicks and the drag
 * that spins a hero. Area puts the components on a square that takes hits on a new canvas, and
 * Spinner adds the camera and the hero that dragging needs. The tests then alternate pointer calls
 * with rig time, so each expected value depends on the time run so far.
 */
namespace Kestrel.Tests;

public sealed class InputListenerTests : IDisposable
{
    private static readonly Vector2 Middle = Screen.Reference / 2;

    private readonly Rig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_pressed_button_shrinks_overshoots_and_rests()
    {
        Transform button = Area(200, new Button(), new ButtonAnimation());
        // With the clock's scale at zero, the animation passes only if it ignores the game's time
        // scale.
        Clock.Scale = 0;
        rig.Input.PointerDown(Middle);
        AssertScaleAfter(0.2f, 0.95f, button);
        rig.Input.PointerUp(Middle);
        AssertScaleAfter(0.18f, 1.03f, button);
        AssertScaleAfter(0.12f, 1, button);
    }

    [Fact]
    public void A_button_that_is_left_or_takes_no_presses_stays_at_rest()
    {
        Transform button = Area(200, new Button().As(out var presses), new ButtonAnimation());
        rig.Input.PointerDown(Middle);
        rig.Run(0.2f);
        // Leaving the button while it is held brings it back to rest. The later release must then
        // do nothing, or the scale would stand at 1.03 after 0.18 s as in the test above.
        rig.Input.PointerMove(Vector2.Zero);
        AssertScaleAfter(0.1f, 1, button);
        rig.Input.PointerUp(Middle);
        AssertScaleAfter(0.18f, 1, button);

        presses.Interactable = false;
        rig.Input.PointerDown(Middle);
        AssertScaleAfter(0.2f, 1, button);
    }

    [Fact]
    public void The_call_for_attention_pauses_for_a_press_and_can_be_ended_meanwhile()
    {
        var call = new NeedClickButton { ButtonAnimator = new Animator(), ButtonAnimation = new ButtonAnimation() };
        Area(200, new Button().As(out var button), call.ButtonAnimator, call.ButtonAnimation, call);
        button.Pressed += call.OnButtonDown;
        button.Released += call.OnButtonUp;

        rig.Click(Middle);
        Assert.False(call.ButtonAnimator.Enabled);
        rig.Run(0.3f);
        Assert.True(call.ButtonAnimator.Enabled);

        rig.Click(Middle);
        // The click before this has paused the animator, which would come back within 0.3 s.
        // Ending the call must also cancel that return.
        call.TurnOffForever();
        rig.Run(1);
        Assert.False(call.ButtonAnimator.Enabled);
    }

    [Fact]
    public void A_double_click_uses_up_both_of_its_clicks()
    {
        Area(200, new DoubleClickListener().As(out var listener));
        int doubles = 0;
        listener.EventDoubleClick += () => doubles++;
        // Each pair is the pause before a click and the total afterwards. The third click follows
        // the second by 0.2 s but starts a new pair, since the second is used up. The fourth comes
        // 0.6 s later, too late to complete it, and so becomes the first click of the pair that
        // the fifth completes.
        foreach ((float pause, int expected) in new[] { (0, 0), (0.4f, 1), (0.2f, 1), (0.6f, 1), (0.1f, 2) })
        {
            rig.Run(pause);
            rig.Click(Middle);
            Assert.Equal(expected, doubles);
        }
    }

    [Fact]
    public void A_drag_on_the_hero_spins_it_until_a_press_beside_it()
    {
        DragRotateTag spinner = Spinner(out Transform hero);
        int taps = 0;
        spinner.OnPointerUpEvent = () => taps++;
        // The heading in degrees about the vertical axis, taken from the forward vector.
        float Turn() => MathF.Atan2(hero.Forward.X, hero.Forward.Z) * Maths.ToDegrees;

        // A drag this short still counts as a tap and turns nothing.
        DragBy(0.9f);
        Assert.Equal((1, 0), (taps, Turn()));

        DragBy(3);
        Assert.Equal(-10 - 9, Turn(), tolerance: 0.01f);
        // The spin runs on after the release and fades: this step adds 8.1 degrees, nine tenths of
        // the 9 before it.
        rig.Step();
        Assert.Equal(-10 - 9 - 8.1f, Turn(), tolerance: 0.01f);

        // This point is on the listening area but off the hero, so the press stops the spin
        // without counting as a tap.
        rig.Click(Middle + new Vector2(300, 0));
        rig.Step(10);
        Assert.Equal(-10 - 9 - 8.1f, Turn(), tolerance: 0.01f);
        Assert.Equal(1, taps);
    }

    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(2.1f, 0)]
    public void Only_drags_in_quick_succession_add_up_to_a_fast_rotation(float pause, int expected)
    {
        int fast = 0;
        Spinner(out _).EventOnFastRotation += () => fast++;
        rig.Run(3);
        for (int drag = 0; drag < 4; drag++)
        {
            // Checked before each drag, so that three drags are shown to be too few and only the
            // fourth may raise the event.
            Assert.Equal(0, fast);
            DragBy(3);
            rig.Run(pause);
        }

        Assert.Equal(expected, fast);
    }

    /// <summary>
    /// Converts world units at the height of the hero's centre to a screen point. It needs the
    /// camera, so Spinner must have run first.
    /// </summary>
    private void DragBy(float units) => rig.Drag(Middle, Camera.Main!.WorldToScreen(new Vector3(units, 1, 0)).XY(), steps: 1);

    /// <summary>
    /// Runs the clock itself, so successive calls add up: the second starts where the first
    /// stopped.
    /// </summary>
    private void AssertScaleAfter(float seconds, float scale, Transform button)
    {
        rig.Run(seconds);
        Assert.Equal(scale, button.LocalScale.X, tolerance: 0.003f);
    }

    private DragRotateTag Spinner(out Transform hero)
    {
        rig.Scene.Add(Node("Camera", new Camera()).Placed(0, 1, -10));
        hero = rig.Scene.Add(Node("Hero").With(new PickVolume { Centre = Vector3.UnitY }));
        var spinner = new DragRotateTag { HeroVisual = hero.SceneObject, FastRotationThreshold = 25 };
        Area(2000, spinner);
        return spinner;
    }

    private Transform Area(float side, params Component[] components)
    {
        Image area = Element("Area", new Image { TakesHits = true }).Sized(side).With(components);
        rig.Scene.Add(Element("Canvas", new Canvas()).Holding(area));
        return area.Transform;
    }
}
