namespace HXPlugin;

/// <summary>A short localised notice that slides in and hides itself again. It uses none of a panel's phases.</summary>
public sealed class UIPopupMessage : Panel
{
    private const float StaySeconds = 1.2f;

    private Routine? HideDelayCroutineHandle;

    public required Label Description { get; init; }

    /// <summary>The sliding body.</summary>
    public required UIShowHideElement SHE { get; init; }

    public void Show(string sid)
    {
        HideDelayCroutineHandle?.Stop();
        Description.Text = Locale.GetText(sid);
        SHE.Show(bFromHidden: true);
        HideDelayCroutineHandle = StartRoutine(HideAfter(StaySeconds));
    }

    private IEnumerator<Wait> HideAfter(float seconds)
    {
        for (float left = seconds; left > 0; left -= Clock.UnscaledDelta)
            yield return Wait.Frame;
        Hide();
    }

    private void Hide()
    {
        HideDelayCroutineHandle?.Stop();
        HideDelayCroutineHandle = null;
        SHE.Hide(bFromShown: false);
    }
}
