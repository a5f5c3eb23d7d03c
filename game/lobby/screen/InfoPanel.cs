namespace KT;

/// <summary>A short notice that shows itself and leaves again.</summary>
public sealed class InfoPanel : Panel
{
    private const float StaySeconds = 1.2f;

    public required Label Description { get; init; }

    public required Gradient Grad { get; init; }

    public required Label SymbolImage { get; init; }

    /// <summary>
    /// The gradient of a mild notice, then that of a refusal. Each one's symbol takes the other's first colour.
    /// </summary>
    public required Color[] GradColors { get; init; }

    public required ShowHideElement SHE { get; init; }

    /// <summary>Moves the notice across, to stand over the middle of whatever screen is open, at its own height.</summary>
    public void CentreAt(float x)
    {
        SHE.ShownPosition = SHE.ShownPosition with { X = x };
        SHE.HiddenPosition = SHE.HiddenPosition with { X = x };
    }

    public void Init(InfoPanelType type)
    {
        CancelCalls(Hide);
        Description.Text = Locale.GetText($"SID_{type}");
        (Grad.Start, Grad.End, SymbolImage.Color) = type is InfoPanelType.NO_ADS or InfoPanelType.COMING_SOON
            ? (GradColors[0], GradColors[1], GradColors[2])
            : (GradColors[2], GradColors[3], GradColors[0]);
        SHE.Show(bFromHidden: true);
        CallLater(StaySeconds, Hide);
    }

    private void Hide() => SHE.Hide();
}
