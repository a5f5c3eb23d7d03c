namespace HXPlugin;

/// <summary>Reports two clicks on its element in quick succession. The click after those begins anew.</summary>
public sealed class DoubleClickListener : Component, IPointerHandler
{
    private float ClickDelayRemained;
    private int ClickCount;

    public delegate void OnDoubleClick();

    public event OnDoubleClick? EventDoubleClick;

    /// <summary>Seconds within which the second click must come.</summary>
    public float ClickDelay { get; init; } = 0.5f;

    void IPointerHandler.OnPointerClick(PointerData pointer)
    {
        if (++ClickCount > 1 && ClickDelayRemained > 0)
        {
            (ClickDelayRemained, ClickCount) = (-1, 0);
            EventDoubleClick?.Invoke();
        }
        else
        {
            ClickDelayRemained = ClickDelay;
        }
    }

    protected override void OnUpdate()
    {
        if (ClickDelayRemained > 0)
            ClickDelayRemained -= Clock.Delta;
    }
}
