namespace Kestrel.Engine;

/// <summary>
/// Lets its content, whose pivot and anchor are its top-left corner, be dragged or wheeled along one axis.
/// It coasts after a drag and springs back when pulled past an end.
/// </summary>
public sealed class ScrollView : Component, IDragHandler
{
    private const float WheelSpeed = 1100;
    private const float Friction = 0.9f;
    private const float SpringBack = 0.2f;
    private const float OverpullResistance = 0.35f;

    private bool isDragged;
    private float velocity;
    private float previousOffset;

    public required RectTransform Content { get; init; }

    public bool Horizontal { get; init; }

    /// <summary>How far the content is scrolled: 0 at its top or left, 1 at its other end.</summary>
    public float Progress
    {
        get => Range > 0 ? Offset / Range : 0;
        set
        {
            LayoutGroup.Rebuild(Content);
            Offset = previousOffset = Maths.Clamp01(value) * Range;
            velocity = 0;
        }
    }

    private float Range => MathF.Max(0, (Content.Size - RectTransform.Size)[Horizontal ? 0 : 1]);

    private float Offset
    {
        get => Horizontal ? -Content.AnchoredPosition.X : Content.AnchoredPosition.Y;
        set => Content.AnchoredPosition = Horizontal
            ? Content.AnchoredPosition with { X = -value }
            : Content.AnchoredPosition with { Y = value };
    }

    private float Overpull => Offset - Math.Clamp(Offset, 0, Range);

    void IDragHandler.OnDrag(PointerData pointer)
    {
        isDragged = true;
        Offset += (Horizontal ? -pointer.Delta.X : pointer.Delta.Y) * (Overpull == 0 ? 1 : OverpullResistance);
    }

    void IDragHandler.OnDragEnd(PointerData pointer) => isDragged = false;

    void IDragHandler.OnWheel(float notches) => velocity -= notches * WheelSpeed;

    protected override void OnDisable() => (isDragged, velocity) = (false, 0);

    protected override void OnLateUpdate()
    {
        if (isDragged)
        {
            velocity = float.Lerp(velocity, (Offset - previousOffset) / Clock.UnscaledDelta, 0.4f);
        }
        else if (Overpull != 0)
        {
            velocity = 0;
            Offset = MathF.Abs(Overpull) < 0.5f ? Math.Clamp(Offset, 0, Range) : Offset - Overpull * SpringBack;
        }
        else if (MathF.Abs(velocity) > 1)
        {
            Offset = Math.Clamp(Offset + velocity * Clock.UnscaledDelta, 0, Range);
            velocity *= Friction;
        }

        previousOffset = Offset;
    }
}
