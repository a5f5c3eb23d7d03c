/*
 * Makes the rig's store fail so that the notice appears, then measures where its corner lies on
 * the screen as pop-ups, labels and covers come and go. The constructor brings each test to the
 * same start, a lobby with the notice already settled. Positions are compared through Corner and
 * Near, in screen units, because the notice may hang in different parents.
 */
namespace Kestrel.Tests;

/// <summary>The notice that progress is not being saved stands where the screen in front keeps room for it.</summary>
public sealed class UnsavedProgressNoticeTests : IDisposable
{
    /// <summary>
    /// Points less than one unit apart count as equal. Nearness cannot be hashed, so all points
    /// share the hash 0, which leaves the decision to the distance.
    /// </summary>
    private static readonly IEqualityComparer<Vector2> Near =
        EqualityComparer<Vector2>.Create((a, b) => Vector2.Distance(a, b) < 1, _ => 0);

    private readonly GameRig rig = new();

    public UnsavedProgressNoticeTests()
    {
        rig.StartInLobby(battlesFought: 12);
        rig.Store.IsFailing = true;
        rig.Run(1);
    }

    private RectTransform Notice => rig.Game.SceneObject.FindInChildren<UnsavedProgressNotice>()!.Notice.RectTransform;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void It_moves_to_a_pop_up_s_slot_and_back_when_the_pop_up_closes_and_makes_no_garbage()
    {
        Vector2 home = Corner(Notice);
        rig.Click("Settings");
        rig.Run(1);
        // Measured while the pop-up is still open; the assertions below compare it with the corner
        // before and after.
        Vector2 overPopup = Corner(Notice);
        Assert.Equal(0, Allocations.Of(() => rig.Step()));
        rig.Click("CloseSettings");
        rig.Run(1.5f);

        // Over the pop-up, the notice's upper right corner keeps the margin from the screen's own
        // corner, both across and down.
        Assert.Equal(Screen.Size - new Vector2(KT.Scenes.Theme.Margin), overPopup, Near);
        Assert.True(home.Y < overPopup.Y - 50, $"{home} is not below {overPopup}");
        Assert.Equal(home, Corner(Notice), Near);
        Assert.Empty(Proofreader.FindFlaws(rig, atRest: true));
        Assert.Equal(0, Allocations.Of(() => rig.Step()));
    }

    [Fact]
    public void It_slides_in_from_the_edge_by_which_its_slot_holds_it()
    {
        Vector2 home = Corner(Notice);
        // A second of successful saving lets the notice leave; the single step after the next
        // failure then catches it at the start of its slide.
        rig.Store.IsFailing = false;
        rig.Run(1);
        rig.Store.IsFailing = true;
        rig.Step();

        Vector2 entering = Corner(Notice);
        Assert.Equal(home.Y, entering.Y, 0.5f);
        Assert.True(entering.X - home.X > Notice.Size.X / 2, $"it enters at {entering}, not from beyond the right edge");
        rig.Run(1);
        Assert.Equal(home, Corner(Notice), Near);
    }

    [Fact]
    public void A_label_in_the_world_gives_way_to_it_as_to_a_control()
    {
        Canvas canvas = Element("Label", new Canvas { InWorld = true })
            .Holding(Element("Plate").Sized(100, 40).As(out RectTransform plate));
        // The label stands ten units deep in the world, at the point that the camera shows behind
        // the notice's centre.
        canvas.Transform.LocalPosition = Camera.Main!.ScreenToWorld(Canvas.ScreenCentre(Notice), 10);
        rig.Scene.Add(canvas);
        WorldLabel label = canvas.Add(new WorldLabel { Plate = plate, Group = canvas.Add(new CanvasGroup()) });
        rig.Run(0.5f);

        Assert.Equal(label.FadedAlpha, label.Group.Alpha);
    }

    /// <summary>
    /// Under the dimming cover, the side decides: a button of 120 sticks out from the notice and is
    /// reported, while one of 30 is wholly covered and is not.
    /// </summary>
    [Theory]
    [InlineData(null, 120, "Hidden: under the notice")]
    [InlineData("opaque", 120, null)]
    [InlineData("dimming", 120, "Hidden: dimmed, and half hidden by the notice")]
    [InlineData("dimming", 30, null)]
    public void The_proofreader_notices_a_control_under_it_unless_a_backdrop_hides_it_or_dims_it_and_it_hides_the_whole_control(
        string? backdrop, float side, string? flaw)
    {
        Vector2 spot = Canvas.ScreenCentre(Notice);
        Component button = KT.Scenes.Kit.Slab(KT.Scenes.Theme.Blue, KT.Scenes.Theme.ButtonShape).Named("Hidden").Sized(side)
            .At(Anchor.BottomLeft, spot.X, spot.Y);
        // Order 5 puts the button below the cover's 6, so the cover lies over it.
        rig.Scene.Add(Element("Under", new Canvas { Order = 5 }).Holding(button));
        if (backdrop is not null)
        {
            Image cover = backdrop == "opaque"
                ? KT.Scenes.Kit.Backdrop()
                : KT.Scenes.Kit.Slab(KT.Scenes.Theme.Ink.WithAlpha(0.82f), KT.Scenes.Theme.Rectangle).Stretch();
            cover.TakesHits = true;
            rig.Scene.Add(Element("Cover", new Canvas { Order = 6 }).Holding(cover));
        }

        rig.Step();

        List<string> flaws = [.. Proofreader.FindFlaws(rig, atRest: true).Where(found => found.Contains("Hidden"))];
        Assert.Equal(flaw is null ? [] : [flaw], flaws.Select(found => found[found.IndexOf("Hidden")..]));
    }

    private static Vector2 Corner(RectTransform element) => Vector2.Transform(element.Max, Canvas.ElementToScreen(element));
}
