/*
 * Places labels in the world at chosen screen points, lets the rig run until they settle, and
 * checks how far they moved aside and how much they faded. The constructor builds the camera and a
 * screen canvas whose button carries KeepClear. Label converts a screen point to a world position
 * at a fixed depth, so the tests can reason in screen units.
 */
namespace Kestrel.Tests;

/// <summary>Labels in the world keep off the screen's controls and off each other.</summary>
public sealed class WorldLabelTests : IDisposable
{
    private const float Depth = 10;
    private static readonly Vector2 Plate = new(100, 40);

    private readonly Rig rig = new();
    private readonly Camera camera;
    private readonly RectTransform hud;
    private readonly RectTransform control;

    public WorldLabelTests()
    {
        camera = rig.Scene.Add(Node("Camera", new Camera()));
        rig.Scene.Add(Element("Screen", new Canvas()).Holding(
            Element("Hud").Stretch().As(out hud).Holding(
                Element("Button").Sized(200, 100).At(Anchor.BottomRight, -200, 150).With(new KeepClear()).As(out control))));
    }

    public void Dispose() => rig.Dispose();

    /// <summary>A whole screen fades as one, as the battle's controls do under the group of their screen.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_label_fades_while_it_meets_a_control_that_shows(bool screenFades)
    {
        WorldLabel under = Label(new Vector2(Screen.Width - 230, 190));
        // This one shares the other label's X and stands 210 higher, so height alone keeps it off
        // the button.
        WorldLabel clear = Label(new Vector2(Screen.Width - 230, 400));
        rig.Run(0.5f);

        Assert.Equal((under.FadedAlpha, 0f), (under.Group.Alpha, under.Aside));
        Assert.Equal((1f, 0f), (clear.Group.Alpha, clear.Aside));

        (screenFades ? hud : control).Add(new CanvasGroup { Alpha = 0 });
        // The zero alpha sits on the button itself or on its parent, and both must free the label,
        // so the groups above a control count too.
        rig.Run(0.5f);
        Assert.Equal(1, under.Group.Alpha);
    }

    [Fact]
    public void Labels_that_meet_stand_aside_upwards_the_firm_one_first_one_without_room_fades_and_none_makes_garbage()
    {
        var spot = new Vector2(600, 500);
        WorldLabel first = Label(spot);
        // It lies 10 above the first plate, so 30 of their 40 units of height overlap. Clearing
        // that with a gap of 6 takes a move of 36.
        WorldLabel second = Label(spot + new Vector2(30, 10));
        WorldLabel apart = Label(spot + new Vector2(400, 0));
        rig.Run(1);

        Assert.Equal([0, 0], new[] { first.Aside, apart.Aside });
        Assert.InRange(second.Aside, Plate.Y - 10 + 6 - 0.5f, Plate.Y - 10 + 6 + 0.5f);
        Assert.True(Top(first) < Bottom(second));

        // The firm label takes the spot although it came later, which pushes the first above it
        // and the second higher still. The crowded one finds no room, so it fades in place.
        WorldLabel firm = Label(spot, firm: true);
        WorldLabel crowded = Label(spot);
        rig.Run(1);

        Assert.Equal(0, firm.Aside);
        Assert.True(Top(firm) < Bottom(first) && Top(first) < Bottom(second));
        Assert.All(new[] { firm, first, second, apart }, label => Assert.Equal(1, label.Group.Alpha));
        Assert.Equal((crowded.FadedAlpha, 0f), (crowded.Group.Alpha, crowded.Aside));
        // Garbage is measured once the labels have settled, over a single step.
        Assert.Equal(0, Allocations.Of(() => rig.Step()));
    }

    private static float Bottom(WorldLabel label) => Canvas.ScreenCentre(label.Plate).Y - Plate.Y / 2;

    /// <summary>
    /// Screen Y grows upwards here, so the top is the centre plus half the plate's height.
    /// </summary>
    private static float Top(WorldLabel label) => Canvas.ScreenCentre(label.Plate).Y + Plate.Y / 2;

    private WorldLabel Label(Vector2 screenPoint, bool firm = false)
    {
        Canvas canvas = Element("Label", new Canvas { InWorld = true })
            .Holding(Element("Plate").Sized(Plate.X, Plate.Y).As(out RectTransform plate));
        canvas.Transform.LocalPosition = camera.ScreenToWorld(screenPoint, Depth);
        rig.Scene.Add(canvas);
        // The initialiser runs before the outer Add, so the canvas already has its group when the
        // label joins it.
        return canvas.Add(new WorldLabel { Plate = plate, Group = canvas.Add(new CanvasGroup()), IsFirm = firm });
    }
}
