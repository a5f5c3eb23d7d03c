namespace KT;

/// <summary>
/// A place that a screen keeps free for the notice shown over every scene. While the screen shows, the notice stands with
/// its own pivot on the slot's pivot, so that a slot at the right holds it by its right side whatever its language. A slot
/// with a width is all the room there is, and the notice's text breaks into lines to keep within it; one with a height
/// gives the notice that height. A slot that covers is laid over something that the notice is to hide whole: the notice is
/// then as wide as the slot at least, and its text keeps to one line.
/// </summary>
public sealed class NoticeSlot : Component
{
    /// <summary>Where the notice's pivot goes, on the screen.</summary>
    public Vector2 ScreenPoint => Vector2.Transform(Vector2.Zero, Canvas.ElementToScreen(Transform));

    public Vector2 Pivot => RectTransform.Pivot;

    /// <summary>
    /// The edge of the window from which the notice slides in, as a direction: by default the side by which the slot
    /// holds it, so that it crosses nothing on its way.
    /// </summary>
    public Vector2 Entry
    {
        get => field != Vector2.Zero ? field
            : Pivot.X != 0.5f ? new Vector2(MathF.Sign(Pivot.X - 0.5f), 0)
            : new Vector2(0, MathF.Sign(Pivot.Y - 0.5f));
        init;
    }

    /// <summary>Whether the notice is to hide what the slot is laid over, and so is at least as wide as the slot.</summary>
    public bool Covers { get; set; }

    /// <summary>The room on the screen; a side of 0 sets no bound.</summary>
    public Vector2 Room
    {
        get
        {
            (Vector2 min, Vector2 max) = Canvas.ScreenBounds(RectTransform);
            return max - min;
        }
    }

    /// <summary>
    /// The slot of the screen in front: on the canvas nearest the viewer, and of two on one canvas, the one shown last.
    /// Null when no screen that shows has one.
    /// </summary>
    public static NoticeSlot? Front(NoticeSlot except)
    {
        NoticeSlot? front = null;
        int frontOrder = int.MinValue;
        foreach (NoticeSlot slot in Runtime.Current.Slot<List<NoticeSlot>>())
        {
            if (slot == except || CanvasGroup.FadesOut(slot.Transform))
                continue;
            if (slot.SceneObject.FindInParents<Canvas>() is not { } canvas)
                continue;
            if (canvas.Order >= frontOrder)
                (front, frontOrder) = (slot, canvas.Order);
        }

        return front;
    }

    // The slots of one runtime that are on screens now active, in the order in which they were shown.
    protected override void OnEnable() => Runtime.Current.Slot<List<NoticeSlot>>().Add(this);

    protected override void OnDisable() => Runtime.Current.Slot<List<NoticeSlot>>().Remove(this);
}
