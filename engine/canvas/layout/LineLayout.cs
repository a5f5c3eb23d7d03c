namespace Kestrel.Engine;

/// <summary>Lines its children up: a row from the left, or a column from the top.</summary>
public sealed class LineLayout : LayoutGroup
{
    public bool Vertical { get; init; }

    private protected override void Arrange(List<RectTransform> children)
    {
        int axis = Vertical ? 1 : 0;
        float length = Gap * Math.Max(children.Count - 1, 0);
        foreach (RectTransform child in children)
        {
            if (child.SceneObject.Find<Label>() is { HugsText: true } label)
                child.SizeDelta = child.SizeDelta with { X = MathF.Min(label.PreferredWidth, label.MaxWidth) };
            length += child.SizeDelta[axis];
        }

        Hug(axis, length);
        float along = Inset(new Vector2(length))[axis];
        foreach (RectTransform child in children)
        {
            Put(child, Inset(child.SizeDelta).WithElement(axis, along));
            along += child.SizeDelta[axis] + Gap;
        }
    }
}
