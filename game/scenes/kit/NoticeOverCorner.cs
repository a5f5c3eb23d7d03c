namespace KT.Scenes;

/// <summary>
/// Lays a pop-up's slot for the notice over the corner's controls of the screen beneath, which the pop-up dims, so that the
/// notice hides the whole group, the lobby's counters and settings or the battle's menu, and never a part of it beside
/// which the rest shows. Where no screen beneath has such controls, the slot stays in the window's top right corner.
/// </summary>
public sealed class NoticeOverCorner : Component
{
    /// <summary>On the pop-up's root, which covers the window, held by its top right corner.</summary>
    public required NoticeSlot Slot { get; init; }

    protected override void OnUpdate()
    {
        RectTransform slot = Slot.RectTransform;
        if (CornerControls.Shown is not { } corner)
        {
            slot.AnchoredPosition = new Vector2(-Theme.Margin);
            slot.SizeDelta = new Vector2(0, UnsavedProgressTemplate.Height);
            Slot.Covers = false;
            return;
        }

        RectTransform frame = (RectTransform)slot.Parent!;
        (Vector2 min, Vector2 max) = corner.OnScreen;
        Vector2 low = Canvas.ScreenToElement(frame, min);
        Vector2 high = Canvas.ScreenToElement(frame, max);
        slot.AnchoredPosition = high - frame.Max;
        slot.SizeDelta = high - low;
        Slot.Covers = true;
    }
}
