namespace Kestrel.Engine;

/// <summary>Lines its children up: a row from the left, or a column from the top.</summary>
public sealed class LineLayout : LayoutGroup
{
    public bool Vertical { get; init; }

    /// <summary>Whether the element is also as high as a row's highest child, or as wide as a column's widest.</summary>
    public bool HugsAcross { get; init; }

    private protected override void Arrange(List<RectTransform> children)
    {
        int axis = Vertical ? 1 : 0;
        float length = Gap * Math.Max(children.Count - 1, 0);
        float breadth = 0;
        foreach (RectTransform child in children)
        {
            if (child.SceneObject.Find<Label>() is { HugsText: true } label)
                child.SizeDelta = child.SizeDelta with { X = MathF.Min(label.PreferredWidth, label.MaxWidth) };
            length += child.SizeDelta[axis];
            breadth = MathF.Max(breadth, child.SizeDelta[1 - axis]);
        }

        Hug(axis, length);
        if (HugsAcross)
            Hug(1 - axis, breadth);
        float along = Inset(new Vector2(length))[axis];
        foreach (RectTransform child in children)
        {
            Put(child, Inset(child.SizeDelta).WithElement(axis, along));
            along += child.SizeDelta[axis] + Gap;
        }
    }
}
