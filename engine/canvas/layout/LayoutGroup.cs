namespace Kestrel.Engine;

/// <summary>Arranges the active children of its element at the end of every step. Children keep their own size.</summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> members = [];

    public float Gap { get; init; }

    /// <summary>Kept free on the left and right (x) and at the top and bottom (y).</summary>
    public Vector2 Padding { get; init; }

    /// <summary>Where the children gather when there is room to spare; see <see cref="Anchor"/>.</summary>
    public Vector2 Align { get; init; } = Anchor.Centre;

    /// <summary>Whether the element grows and shrinks with its children: a row in width, a column or grid in height.</summary>
    public bool HugsChildren { get; init; }

    /// <summary>Arranges every group at and beneath an element now.</summary>
    public static void Rebuild(Transform element)
    {
        for (int i = 0; i < element.ChildCount; i++)
        {
            if (element.Children[i].SceneObject.ActiveSelf)
                Rebuild(element.Children[i]);
        }

        element.SceneObject.Find<LayoutGroup>()?.Arrange();
    }

    internal static void ArrangeAll()
    {
        // Groups are enabled from the root down, so walking backwards sizes inner groups before the ones that hold them.
        List<LayoutGroup> groups = Runtime.Current.Slot<List<LayoutGroup>>();
        for (int i = groups.Count - 1; i >= 0; i--)
            groups[i].Arrange();
    }

    protected override void OnEnable() => Runtime.Current.Slot<List<LayoutGroup>>().Add(this);

    protected override void OnDisable() => Runtime.Current.Slot<List<LayoutGroup>>().Remove(this);

    private protected abstract void Arrange(List<RectTransform> children);

    /// <summary>Gives the element the size of its content along one axis, when it hugs its children.</summary>
    private protected void Hug(int axis, float content)
    {
        if (HugsChildren)
            RectTransform.SizeDelta = RectTransform.SizeDelta.WithElement(axis, content + 2 * Padding[axis]);
    }

    /// <summary>How far from the left and from the top a block of some size begins.</summary>
    private protected Vector2 Inset(Vector2 block) =>
        Padding + (RectTransform.Size - 2 * Padding - block) * new Vector2(Align.X, 1 - Align.Y);

    /// <summary>Puts a child's top-left corner at a distance from the element's left and top.</summary>
    private protected static void Put(RectTransform child, Vector2 inset)
    {
        child.AnchorMin = child.AnchorMax = Anchor.TopLeft;
        child.AnchoredPosition = new Vector2(inset.X, -inset.Y - child.SizeDelta.Y) + child.SizeDelta * child.Pivot;
    }

    private void Arrange()
    {
        members.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.Children[i] is RectTransform { SceneObject.ActiveSelf: true } child
                && child.SceneObject.Find<OutsideLayout>() is null)
                members.Add(child);
        }

        Arrange(members);
    }
}
