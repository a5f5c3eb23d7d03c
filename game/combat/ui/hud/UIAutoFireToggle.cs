namespace KT;

/// <summary>The switch for automatic fire. It raises no event at the start, and is never saved.</summary>
public sealed class UIAutoFireToggle : Component, IPointerHandler
{
    public delegate void OnToggle(bool bEnable);

    public event OnToggle? EventAutoFireToggle;

    public bool bEnable { get; set; }

    public required Image ButtonImage { get; init; }

    public required Color EnableColor { get; init; }

    public required Color DisableColor { get; init; }

    public void UdpateVisuals() => ButtonImage.Color = bEnable ? EnableColor : DisableColor;

    void IPointerHandler.OnPointerClick(PointerData pointer)
    {
        bEnable = !bEnable;
        EventAutoFireToggle?.Invoke(bEnable);
        UdpateVisuals();
    }

    protected override void OnStart() => UdpateVisuals();
}
