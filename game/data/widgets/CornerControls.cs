namespace KT;

/// <summary>
/// The controls that a screen keeps in the window's top right corner, as the lobby's counters or the battle's menu. Where a
/// pop-up dims them, the notice over every scene hides the whole group rather than a part of it. The element's box holds
/// the whole group.
/// </summary>
public sealed class CornerControls : Component
{
    /// <summary>Where the group is on the screen: its bottom left corner and its top right.</summary>
    public (Vector2 Min, Vector2 Max) OnScreen => Canvas.ScreenBounds(RectTransform);

    /// <summary>The group of the screen that shows now, of two the one shown last; null when no screen has one.</summary>
    public static CornerControls? Shown
    {
        get
        {
            List<CornerControls> shown = Runtime.Current.Slot<List<CornerControls>>();
            for (int i = shown.Count - 1; i >= 0; i--)
            {
                if (!CanvasGroup.FadesOut(shown[i].Transform))
                    return shown[i];
            }

            return null;
        }
    }

    // The groups of one runtime that are on screens now active, in the order in which they were shown.
    protected override void OnEnable() => Runtime.Current.Slot<List<CornerControls>>().Add(this);

    protected override void OnDisable() => Runtime.Current.Slot<List<CornerControls>>().Remove(this);
}
