/*
 * Runs single components in a bare rig, without the game around them, and checks what they show
 * after a measured stretch of time. Each test builds its own small scene, moves the clock with
 * Run, in seconds, or Step, and then reads the component back. xUnit makes a new instance of the
 * class for each test, so no test sees the rig of another, and Dispose ends it.
 */
namespace Kestrel.Tests;

/// <summary>The small components that the battle and the lobby share.</summary>
public sealed class WidgetTests : IDisposable
{
    private readonly Rig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void An_element_slides_in_from_hidden_and_a_show_cancels_a_hide_under_way()
    {
        var element = new ShowHideElement { bMove = true, HiddenPosition = new(0, -100), ShownPosition = new(0, 40) };
        rig.Scene.Add(OnCanvas(element).Inactive());

        // The position is read before any step runs, so the jump to the hidden place has to happen
        // inside Show itself.
        element.Show(bFromHidden: true);
        Assert.Equal(element.HiddenPosition, element.RectTransform.AnchoredPosition);
        rig.Run(0.3f);
        element.Hide();
        rig.Run(0.2f);
        // The hide has had 0.2 seconds when this show comes. The second that follows would give it
        // ample time to finish and switch the element off if it were still running.
        element.Show();
        rig.Run(1);
        Assert.Equal((true, element.ShownPosition), (element.SceneObject.IsActive, element.RectTransform.AnchoredPosition));

        element.Hide();
        rig.Run(0.3f);
        Assert.False(element.SceneObject.IsActive);
    }

    [Fact]
    public void A_countdown_shows_each_second_and_stays_on_one()
    {
        Label label = rig.Scene.Add(OnCanvas(new Label()));
        label.Add(new TimerLabel { TText = label }).BeginPlay(3);
        // The text is read at 0, 1, 2, 3 and 4 seconds, so the last two readings come after the
        // count of three has run out.
        foreach (string shown in (string[])["3", "2", "1", "1", "1"])
        {
            Assert.Equal(shown, label.Text);
            rig.Run(1);
        }
    }

    [Fact]
    public void A_countdown_that_is_reused_in_the_middle_of_a_punch_does_not_grow()
    {
        Label label = rig.Scene.Add(OnCanvas(new Label()));
        TimerLabel timer = label.Add(new TimerLabel { TText = label, PunchScale = Vector3.One });
        timer.BeginPlay(1);
        rig.Step(2);
        // Two steps in, the punch may have left the scale away from one. If the restarted timer
        // took that scale as its base, the label would end larger than it began.
        timer.SetObjectActive(false);
        timer.SetObjectActive(true);
        timer.BeginPlay(1);
        rig.Run(2);

        Assert.Equal(Vector3.One, label.Transform.LocalScale);
    }

    [Fact]
    public void Only_a_shake_in_view_shakes_and_the_latest_sets_its_end()
    {
        Camera camera = rig.Scene.Add(Node("Camera", new Camera()).Placed(0, 0, -20));
        VirtualCamera view = rig.Scene.Add(Node("View", new VirtualCamera()).With(new VCamShake { Cam = camera }));

        VCamShake.Shake(5, 1, new Vector3(500, 0, 0));
        Assert.Equal(0, view.NoiseAmplitude);
        // The far shake above leaves the amplitude at 0; this one is in view and would end at 0.5
        // seconds. The blast joins at 0.4 with its own half second, so at 0.8 its amplitude of 2
        // still holds, and at 1.0 it is over.
        VCamShake.Shake(5, 0.5f, Vector3.Zero);
        rig.Run(0.4f);
        rig.Scene.Add(Node("Blast", new VCamShakeSource { Amp = 2, Time = 0.5f }));
        rig.Run(0.4f);
        Assert.Equal(2, view.NoiseAmplitude);
        rig.Run(0.2f);
        Assert.Equal(0, view.NoiseAmplitude);
    }

    [Fact]
    public void A_follower_forgets_its_target_when_disabled()
    {
        Transform target = rig.Scene.Add(Node("Target").Placed(1, 2, 0));
        Follower follower = rig.Scene.Add(Node("Follower", new Follower { FollowMe = target, FollowOffset = Vector3.UnitZ }));
        rig.Step();
        follower.SetObjectActive(false);
        follower.SetObjectActive(true);
        target.Position = Vector3.Zero;
        rig.Step();
        // This is the target's first place plus the offset, (1, 2, 0) + (0, 0, 1). A follower that
        // still knew its target would stand at (0, 0, 1).
        Assert.Equal(new Vector3(1, 2, 1), follower.Transform.Position);
    }

    /// <summary>
    /// The window is 1000 high, so a width of 1500 gives a ratio of 1.5, halfway through the range
    /// of 1 to 2, and half of the 10 in RightPos. A ratio of 2.2 lies beyond the range and is held
    /// at the full 10.
    /// </summary>
    [Theory]
    [InlineData(1500, 5)]
    [InlineData(2200, 10)]
    public void An_object_is_placed_by_the_width_of_the_window(int width, float x)
    {
        rig.Runtime.Resize(width, 1000);
        var placed = new AspectRatioTransform { AspectRange = new(1, 2), bModifyPosition = true, RightPos = new(10, 0, 0) };
        rig.Scene.Add(Node("Placed", placed));
        rig.Step();
        Assert.Equal(x, placed.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void A_resource_view_keeps_its_icon_when_the_next_one_is_missing()
    {
        Assets.I.StartUp();
        var view = new UIResView { ResImage = OnCanvas(new Image()), ResAmount = OnCanvas(new Label()) };

        view.SetForReward(new Item("Resource", "HARD", 12, 0));
        view.SetBoth(new Item("Resource", "PEARLS", 7, 0), bUseX: true);
        rig.Step();

        // The second call changes the amount to x7 but leaves both the sprite and GetItem at the
        // first item.
        Assert.Equal("ShopResources/HARD_1", view.ResImage.Sprite!.Name);
        Assert.Equal(("x7", "HARD"), (view.ResAmount.Text, view.GetItem!.UID));
        Assert.StartsWith("Cannot find sprite!", Assert.Single(rig.Log.Entries).Message);
    }

    /// <summary>
    /// The new object is not in the scene yet; a test that needs it to run adds the returned
    /// component to the rig's scene.
    /// </summary>
    private static T OnCanvas<T>(T component) where T : Component =>
        new SceneObject("Element", new RectTransform()).Add(component);
}
