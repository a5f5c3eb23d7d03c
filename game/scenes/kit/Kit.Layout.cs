namespace KT.Scenes;

public static partial class Kit
{
    /// <summary>Children side by side, centred in whatever size the row is given.</summary>
    public static LineLayout Row(float gap, params IEnumerable<Component> children) =>
        Element("Row", new LineLayout { Gap = gap }).Holding(children);

    /// <summary>Children one beneath the other, centred in whatever size the column is given.</summary>
    public static LineLayout Column(float gap, params IEnumerable<Component> children) =>
        Element("Column", new LineLayout { Gap = gap, Vertical = true }).Holding(children);

    /// <summary>A clipped window onto a line of children that is as long as they need.</summary>
    public static ScrollView Scroller(
        string name, bool horizontal, float gap, Vector2 padding, params IEnumerable<Component> children)
    {
        var line = new LineLayout { Gap = gap, Padding = padding, Vertical = !horizontal, HugsChildren = true };
        Element("Content", line).Pivoted(Anchor.TopLeft)
            .Between(horizontal ? Anchor.BottomLeft : Anchor.TopLeft, horizontal ? Anchor.TopLeft : Anchor.TopRight)
            .Holding(children);
        return TouchArea(name).With(new Clip()).Holding(line)
            .Add(new ScrollView { Content = line.RectTransform, Horizontal = horizontal });
    }

    /// <summary>Lets an element that has been placed slide away by an offset, and back.</summary>
    public static ShowHideElement Sliding(
        this Component element, float byX, float byY, bool startsHidden = false, float delay = 0)
    {
        Vector2 shown = element.RectTransform.AnchoredPosition;
        Vector2 hidden = shown + new Vector2(byX, byY);
        element.RectTransform.AnchoredPosition = startsHidden ? hidden : shown;
        return element.Add(new ShowHideElement
        {
            bMove = true,
            ShownPosition = shown,
            HiddenPosition = hidden,
            Delay = delay,
            Ease = Ease.OutCubic,
        });
    }

    /// <summary>Lets an element grow from nothing, where it starts, and shrink away again.</summary>
    public static ShowHideElement Growing(this Component element, float delay = 0) =>
        element.Scaled(0).Add(new ShowHideElement { bScale = true, Delay = delay, Ease = Ease.OutBack });
}
