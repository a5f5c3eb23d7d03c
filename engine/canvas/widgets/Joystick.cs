namespace Kestrel.Engine;

/// <summary>An on-screen stick. Its base jumps to wherever its element is pressed, and returns on release.</summary>
public sealed class Joystick : Component, IPointerHandler, IDragHandler
{
    private const float DeadZone = 0.08f;

    private Vector2 restPosition;
    private PointerData? holder;

    /// <summary>A child of the joystick's element.</summary>
    public required RectTransform Base { get; init; }

    /// <summary>A child of the base.</summary>
    public required RectTransform Knob { get; init; }

    /// <summary>How far the knob travels.</summary>
    public float Reach { get; init; } = 100;

    /// <summary>No longer than 1; zero at rest.</summary>
    public Vector2 Direction { get; private set; }

    float IDragHandler.DragThreshold => 0;

    void IPointerHandler.OnPointerDown(PointerData pointer)
    {
        // A stray second finger must not take the stick from the thumb.
        if (holder is { IsDown: true })
            return;

        holder = pointer;

        // A press on the base steers at once; only one beside it fetches the base.
        if (Canvas.ScreenToElement(Base, pointer.Position).Length() > Base.Size.X / 2)
            Base.LocalPosition = Canvas.ScreenToElement(Transform, pointer.Position).WithZ(0);
        OnDrag(pointer);
    }

    void IPointerHandler.OnPointerUp(PointerData pointer)
    {
        if (pointer == holder)
            Rest();
    }

    public void OnDrag(PointerData pointer)
    {
        if (pointer != holder)
            return;

        Vector2 tilt = Canvas.ScreenToElement(Base, pointer.Position) / Reach;
        if (tilt.Length() > 1)
            tilt = Vector2.Normalize(tilt);
        Knob.AnchoredPosition = tilt * Reach;
        Direction = tilt.Length() < DeadZone ? Vector2.Zero : tilt;
    }

    protected override void OnCreate() => restPosition = Base.AnchoredPosition;

    protected override void OnDisable() => Rest();

    private void Rest()
    {
        Direction = Knob.AnchoredPosition = Vector2.Zero;
        Base.AnchoredPosition = restPosition;
    }
}
