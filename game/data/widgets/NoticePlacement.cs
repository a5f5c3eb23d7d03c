namespace KT;

/// <summary>
/// Keeps the notice over every scene in the <see cref="NoticeSlot"/> of the screen in front, or in its own when no screen
/// has one. It follows a slot exactly, glides from one slot to the next, and slides in from the edge that the slot names.
/// It goes on an element without size that hangs from its canvas's bottom left corner, so that its place is a point of
/// the screen; the notice is its child, held there by the same point of it as the slot's pivot.
/// </summary>
public sealed class NoticePlacement : Component
{
    /// <summary>The share of the way to a new slot that the notice goes in a step.</summary>
    private const float Glide = 0.2f;

    /// <summary>Nearer than this, in screen units, a gliding notice has arrived.</summary>
    private const float Arrived = 0.5f;

    /// <summary>Beyond the window's edge when hidden, so that its shadow is out of sight as well.</summary>
    private const float Beyond = 40;

    private NoticeSlot? slot;
    private bool gliding;
    private float height;
    private float widestText;

    public required ShowHideElement Notice { get; init; }

    /// <summary>The notice's text, which hugs its letters up to a width.</summary>
    public required Label Text { get; init; }

    /// <summary>How much wider the notice is than its text, and how much higher.</summary>
    public required Vector2 Chrome { get; init; }

    /// <summary>Where the notice stands on a screen that keeps no slot for it.</summary>
    public required NoticeSlot Home { get; init; }

    protected override void OnCreate() => (height, widestText) = (Notice.RectTransform.SizeDelta.Y, Text.MaxWidth);

    protected override void OnLateUpdate()
    {
        NoticeSlot front = NoticeSlot.Front(except: Home) ?? Home;
        bool shown = Notice.SceneObject.IsActive;
        gliding = shown && (gliding || (slot is not null && front != slot));
        slot = front;
        FitInto(front.Room, front.Covers);

        // The notice is held by the slot's pivot, so that a change of its size, with the language or the room, moves
        // nothing else. A new pivot is taken where the notice stands, and the glide starts from there.
        RectTransform pill = Notice.RectTransform;
        Vector2 size = pill.Size;
        Vector2 at = RectTransform.AnchoredPosition + (front.Pivot - pill.Pivot) * size;
        pill.Pivot = front.Pivot;
        Vector2 target = front.ScreenPoint;
        if (gliding && Vector2.Distance(at, target) > Arrived)
            RectTransform.AnchoredPosition = at + (target - at) * Glide;
        else
            (RectTransform.AnchoredPosition, gliding) = (target, false);

        Vector2 centre = RectTransform.AnchoredPosition + (new Vector2(0.5f) - pill.Pivot) * size;
        Notice.HiddenPosition = Offstage(front.Entry, centre, size);
    }

    /// <summary>
    /// Takes the slot's height, and keeps within its width by breaking the text into lines, or, in a slot that covers, grows
    /// to its width.
    /// </summary>
    private void FitInto(Vector2 room, bool covers)
    {
        RectTransform pill = Notice.RectTransform;
        float tall = room.Y > 0 ? room.Y : height;
        Text.MaxWidth = room.X > 0 && !covers ? MathF.Min(widestText, room.X - Chrome.X) : widestText;
        float wide = Chrome.X + MathF.Min(Text.PreferredWidth, Text.MaxWidth);
        pill.SizeDelta = new Vector2(covers ? MathF.Max(wide, room.X) : wide, tall);
        Text.RectTransform.SizeDelta = Text.RectTransform.SizeDelta with { Y = tall - Chrome.Y };
    }

    /// <summary>How far the notice, from its centre, goes towards an edge of the window to be wholly beyond it.</summary>
    private static Vector2 Offstage(Vector2 edge, Vector2 centre, Vector2 size)
    {
        Vector2 far = (Vector2.Max(edge, Vector2.Zero) * Screen.Size) - centre;
        return edge * (Vector2.Dot(far, edge) + Vector2.Dot(size / 2, Vector2.Abs(edge)) + Beyond);
    }
}
