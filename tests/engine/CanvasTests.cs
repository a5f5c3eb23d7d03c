/*
 * Drives the user interface through a rig that stands in for window, input and clock: a test hangs
 * elements on the shared canvas, sends pointer or key events, steps the rig and reads what
 * happened. Results gather in one trace, written by the Probe on each Target and by the text
 * fields' EditEnded event. Elements without an anchor sit at Middle, which is why most presses
 * land there. The text field tests are written as short scripts of steps, which Do turns into
 * input.
 */
namespace Kestrel.Tests;

public sealed class CanvasTests : IDisposable
{
    private static readonly Vector2 Middle = Screen.Reference / 2;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so rig, trace and canvas start
    /// fresh.
    /// </summary>
    private readonly Rig rig = new();
    private readonly List<string> trace = [];
    private readonly Canvas canvas;

    public CanvasTests() => canvas = rig.Scene.Add(Element("Canvas", new Canvas()));

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The canvas is the window divided by the smaller of width / 1920 and height / 1080. For 1024
    /// by 768 that is 0.533, which gives 1920 by 1440: the spare room goes to the height and
    /// nothing is cut off.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(1024, 768, 1920, 1440)]
    [InlineData(2560, 1080, 2560, 1080)]
    public void The_canvas_grows_to_cover_the_window_and_anchored_elements_follow(int width, int height, float right, float top)
    {
        canvas.Holding(Element("corner").Sized(100, 40).Docked(Anchor.TopRight, 10, 20).As(out RectTransform corner));
        rig.Runtime.Resize(width, height);

        // The centre lies half the size plus the inset from the corner: 50 + 10 = 60 across and 20
        // + 20 = 40 down.
        Assert.True(Vector2.Distance(new Vector2(right - 60, top - 40), corner.Position.XY()) < 0.01f);
        Assert.True(Vector2.Distance(corner.Position.XY(), Canvas.ScreenCentre(corner)) < 0.01f);
    }

    [Fact]
    public void The_topmost_element_takes_the_press_and_keeps_the_release_when_it_is_covered()
    {
        // The zero depth scale makes the element's matrix impossible to invert in full, and it
        // must take hits all the same.
        canvas.Holding(Target("under"), Target("over").Scaled(1, 1, 0));
        rig.Click(Middle);
        rig.Input.PointerDown(Middle);
        // The press has to be delivered before the cover exists, or the cover would take it.
        rig.Step();
        canvas.Holding(Target("cover"));
        rig.Input.PointerUp(Middle);
        rig.Step();

        // The second press ends in an up without a click, because the pointer is no longer over
        // the element that took it.
        Assert.Equal(["over.down", "over.up", "over.click", "over.down", "over.up"], PointerEvents());
    }

    [Fact]
    public void Groups_gate_presses()
    {
        int clicks = 0;
        canvas.Holding(Target("behind"), Element("group", new CanvasGroup()).As(out CanvasGroup group).Holding(
            Element("button", new Image { TakesHits = true }).Sized(100).Add(new Button()).As(out Button button)));
        button.Clicked += () => clicks++;

        group.Interactable = false;
        rig.Click(Middle);
        // A group that is not interactable still blocks: the press reaches neither the button nor
        // what lies behind.
        Assert.Empty(PointerEvents());
        (group.Interactable, group.BlocksHits) = (true, false);
        rig.Click(Middle);
        Assert.Contains("behind.click", trace);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_drag_or_the_wheel_scrolls_without_clicking_and_what_is_clipped_takes_no_hits()
    {
        // The sequence is lazy: the rows are made while it is enumerated, and going through it
        // twice would make them twice.
        IEnumerable<Image> rows = Enumerable.Range(0, 10).Select(i => Target($"row{i}"));
        ScrollView view = KT.Scenes.Kit.Scroller("list", false, 0, default, rows);
        canvas.Holding(view.Sized(200, 300));
        rig.Step();

        // The view reaches 150 below the middle, so this point is over rows that are laid out
        // there but clipped.
        rig.Click(Middle - new Vector2(0, 250));
        rig.Drag(Middle, Middle + new Vector2(0, 100));
        Assert.Equal(["row1.down", "row1.up"], PointerEvents());
        // Ten rows of 100 in a view of 300 leave 700 to scroll, so a drag of 100 comes to about
        // 0.14.
        Assert.True(view.Progress > 0.1f);

        rig.Input.Wheel(Middle, 20);
        rig.Run(2);
        // Far more wheel than there is way back must stop exactly at the start.
        Assert.Equal(0, view.Progress);
    }

    [Fact]
    public void A_joystick_obeys_the_finger_that_took_it_until_that_lets_go()
    {
        RectTransform stickBase = Element("base").Sized(200).Holding(Element("knob").As(out RectTransform knob));
        Joystick stick = Target("stick").Sized(900).Holding(stickBase).Add(new Joystick { Base = stickBase, Knob = knob });
        canvas.Holding(stick);
        // The press lies 100 from the centre of a base 200 wide, right on its rim, which gives a
        // direction of full length.
        rig.Input.PointerDown(Middle + new Vector2(100, 0), id: 1);
        // The drag names no pointer and plays the second finger; it stays within the stick's 900
        // units, so only the first finger's hold keeps it out.
        rig.Drag(Middle + new Vector2(0, 300), Middle + new Vector2(0, 400));
        Assert.Equal(Vector2.UnitX, stick.Direction);

        rig.Input.PointerUp(Middle, id: 1);
        rig.Input.PointerDown(Middle + new Vector2(0, 100), id: 2);
        rig.Step();
        Assert.Equal(Vector2.UnitY, stick.Direction);
    }

    [Fact]
    public void Losing_focus_releases_keys_and_pointers_without_a_click()
    {
        canvas.Holding(Target("a"));
        rig.Input.KeyDown(Key.W);
        rig.Input.PointerDown(Middle, id: 3);
        // Focus goes before any step has run, yet the press is still reported and then paired with
        // a release.
        rig.Input.LoseFocus();
        rig.Step();

        Assert.False(rig.Input.IsHeld(Key.W));
        Assert.Equal(["a.down", "a.up"], PointerEvents());
    }

    [Fact]
    public void The_text_field_edits_at_its_caret_and_refuses_what_the_font_cannot_show()
    {
        Label label = Element("text", new Label()).Stretch().Holding(Element("caret").As(out RectTransform caret));
        TextField field = Element("field", new Image { TakesHits = true }).Sized(600, 60).Holding(label)
            .Add(new TextField { Label = label, Caret = caret });
        canvas.Holding(field);
        field.EditEnded += trace.Add;

        rig.Click(field);
        // The emoji and the line break are dropped, leaving "Ёжxк". Left puts the caret before the
        // last letter, Backspace takes the x, and the next letter typed completes the word.
        rig.Input.Type("Ёжx\U0001F600\nк");
        rig.Press(Key.Left);
        rig.Press(Key.Backspace);
        rig.Input.Type("и");
        // A click outside the field ends the edit, which is what puts the text into the trace.
        rig.Click(Vector2.One);

        Assert.Equal(["Ёжик"], trace);
    }

    /// <summary>
    /// The first click selects the whole text and a second one places the caret. Left or Right with
    /// a selection drops it at that end without moving further: in the "AcXe" case Shift+Home
    /// selects the first 10 letters, Right leaves the caret at 10, and X goes in before the last
    /// letter. Escape ends the edit with the old text.
    /// </summary>
    [Theory]
    [InlineData("click|type Hawk|Enter", "Hawk")]
    [InlineData("click|click far right|type X|Enter", "Skyward AceX")]
    [InlineData("click|click far left|type X|Enter", "XSkyward Ace")]
    [InlineData("click|Right|Ctrl+A|Backspace|type Owl|Enter", "Owl")]
    [InlineData("click|Home|Shift+Right|Shift+Right|Shift+Right|Delete|Enter", "ward Ace")]
    [InlineData("click|End|Shift+Left|Shift+Left|Shift+Left|type Owl|Enter", "Skyward Owl")]
    [InlineData("click|Home|Shift+End|Shift+Left|Backspace|Enter", "e")]
    [InlineData("click|Left|type X|Enter", "XSkyward Ace")]
    [InlineData("click|Right|Left|Shift+Home|Right|type X|Enter", "Skyward AcXe")]
    [InlineData("click|Right|Backspace|Home|Delete|Enter", "kyward Ac")]
    [InlineData("click|Right|type zz|Escape", "Skyward Ace")]
    public void The_text_field_edits_as_a_desktop_field_does(string steps, string ended)
    {
        TextField field = Field(maxLength: 24);
        field.Text = "Skyward Ace";

        foreach (string step in steps.Split('|'))
            Do(field, step);

        Assert.Equal([ended], trace);
    }

    [Fact]
    public void A_full_text_field_refuses_more_and_is_seen_to_refuse()
    {
        TextField field = Field(maxLength: 12);
        field.Text = "Skyward Ace";

        Do(field, "click");
        Do(field, "Right");
        // There is room for one more character: the first is taken and the second refused, which
        // briefly changes the label's scale.
        Do(field, "type !?");
        Assert.Equal("Skyward Ace!", field.Text);
        Assert.NotEqual(Vector3.One, field.Label.Transform.LocalScale);

        rig.Run(0.5f);
        Assert.Equal(Vector3.One, field.Label.Transform.LocalScale);
        Do(field, "Ctrl+A");
        // The selected text makes way before the limit is applied, so a full field can still be
        // typed over.
        Do(field, "type Owl");
        Assert.Equal("Owl", field.Text);
    }

    [Fact]
    public void The_selection_is_shown_and_the_caret_is_not_while_there_is_one()
    {
        TextField field = Field(maxLength: 24);
        field.Text = "Skyward Ace";
        RectTransform highlight = field.Highlight!;

        Do(field, "click");
        rig.Step();
        Assert.Equal((0, 11), field.Selection);
        Assert.True(highlight.SceneObject.ActiveSelf);
        Assert.False(field.Caret.SceneObject.ActiveSelf);
        float whole = highlight.SizeDelta.X;

        Do(field, "Shift+Left");
        rig.Step();
        // Ten of eleven letters stay selected; the range is wide because letters differ in width.
        Assert.InRange(highlight.SizeDelta.X, whole * 0.8f, whole * 0.99f);

        Do(field, "End");
        rig.Step();
        Assert.False(highlight.SceneObject.ActiveSelf);
        Assert.True(field.Caret.SceneObject.ActiveSelf);
    }

    private TextField Field(int maxLength)
    {
        Label label = Element("text", new Label { FontSize = 40 }).Stretch().Holding(
            Element("selection").Sized(0, 40).At(Anchor.Left).As(out RectTransform highlight),
            Element("caret").At(Anchor.Left).As(out RectTransform caret));
        TextField field = Element("field", new Image { TakesHits = true }).Sized(900, 60).Holding(label)
            .Add(new TextField { Label = label, Caret = caret, Highlight = highlight, MaxLength = maxLength });
        canvas.Holding(field);
        field.EditEnded += trace.Add;
        return field;
    }

    private void Do(TextField field, string step)
    {
        RectTransform area = field.RectTransform;
        // The order of the cases matters: the last one matches any single word, so "click" and the
        // chords must be tried before it.
        switch (step.Split(' ', 2))
        {
            case ["click"]:
                rig.Click(field);
                break;
            case ["click", "far right"]:
                // Ten units inside the right edge, well past the end of the text, taken from the
                // element's own coordinates to the screen's.
                rig.Click(Vector2.Transform(new Vector2(area.Max.X - 10, 0), Canvas.ElementToScreen(area.Transform)));
                break;
            case ["click", "far left"]:
                rig.Click(Vector2.Transform(new Vector2(area.Min.X + 2, 0), Canvas.ElementToScreen(area.Transform)));
                break;
            case ["type", string typed]:
                rig.Input.Type(typed);
                rig.Step();
                break;
            // A plain key has no plus sign, so it splits into one part and falls through to the
            // next case.
            case [string chord] when chord.Split('+') is [string modifier, string key]:
                Key held = modifier == "Shift" ? Key.Shift : Key.Control;
                rig.Input.KeyDown(held);
                rig.Press(Enum.Parse<Key>(key));
                rig.Input.KeyUp(held);
                break;
            case [string key]:
                rig.Press(Enum.Parse<Key>(key));
                break;
        }
    }

    [Fact]
    public void A_label_shrinks_to_fit_and_is_cut_short_only_at_its_smallest()
    {
        Label label = Element("text", new Label { Text = "Holdfast", FontSize = 80 }).Sized(200, 100);
        // The label belongs to no scene and no step is run, so reading the layout must be enough
        // to work it out.
        Assert.InRange(label.Layout.FontSize, 21, 79);
        Assert.False(label.Layout.Overflows);

        label.Text = new string('W', 40);
        Assert.True(label.Layout.Overflows);
        Assert.EndsWith("…", Assert.Single(label.Layout.Lines));
    }

    private Image Target(string name) => Element(name, new Image { TakesHits = true }).Sized(100).With(new Probe(trace));

    /// <summary>
    /// Takes only lines of the form name.event; a line without a dot, such as the text from
    /// EditEnded, would throw here.
    /// </summary>
    private List<string> PointerEvents() => trace.FindAll(line => line.Split('.')[1] is "down" or "up" or "click");
}
