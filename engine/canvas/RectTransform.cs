namespace Kestrel.Engine;

/// <summary>
/// A rectangle anchored in its parent's. Anchors and pivot are fractions, (0, 0) being bottom left. Where the two anchors
/// differ the rectangle stretches with its parent, and <see cref="SizeDelta"/> is added to the distance between them.
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 size;
    private Vector2 anchorPoint;

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    /// <summary>The pivot's distance from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => Offset.XY();
        set
        {
            if (value != Offset.XY())
                Offset = value.WithZ(Offset.Z);
        }
    }

    public Vector2 Size => ((RectTransform)Resolved()).size;

    /// <summary>The bottom-left corner in the rectangle's own space, whose origin is the pivot.</summary>
    public Vector2 Min => -Pivot * Size;

    public Vector2 Max => Min + Size;

    public Vector3 WorldCentre => ToWorld((Min + Size / 2).WithZ(0));

    private protected override Vector3 Origin => ((RectTransform)Resolved()).anchorPoint.WithZ(0);

    private protected override void OnResolve()
    {
        var parent = Parent as RectTransform;
        Vector2 parentSize = parent?.Size ?? Vector2.Zero;
        size = parentSize * (AnchorMax - AnchorMin) + SizeDelta;
        anchorPoint = (parent?.Min ?? Vector2.Zero) + parentSize * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
    }

    private void Change(ref Vector2 target, Vector2 value)
    {
        if (target == value)
            return;
        target = value;
        Invalidate();
    }
}
