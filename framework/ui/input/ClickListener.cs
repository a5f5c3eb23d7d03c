namespace HXPlugin;

/// <summary>Reports the clicks on its element.</summary>
public sealed class ClickListener : Component, IPointerHandler
{
    public delegate void OnClick();

    public event OnClick? EventOnClick;

    void IPointerHandler.OnPointerClick(PointerData pointer) => EventOnClick?.Invoke();
}
