namespace Kestrel.Engine;

/// <summary>Turns presses on its element into events. While it is not interactable, all beneath it is drawn grey.</summary>
public sealed class Button : Component, IPointerHandler
{
    private bool isHeld;

    public event Action? Clicked;

    public event Action<PointerData>? Pressed;

    public event Action<PointerData>? Released;

    public bool Interactable { get; set; } = true;

    /// <summary>False for a button that shows by other means that it is not interactable.</summary>
    public bool GreysOut { get; set; } = true;

    /// <summary>Interactable, and not gated by a canvas group.</summary>
    public bool AcceptsPresses => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    public void RemoveClickListeners() => Clicked = null;

    void IPointerHandler.OnPointerDown(PointerData pointer)
    {
        isHeld = AcceptsPresses;
        if (isHeld)
            Pressed?.Invoke(pointer);
    }

    void IPointerHandler.OnPointerUp(PointerData pointer)
    {
        if (isHeld)
            Released?.Invoke(pointer);
    }

    void IPointerHandler.OnPointerClick(PointerData pointer)
    {
        if (isHeld && AcceptsPresses)
            Clicked?.Invoke();
    }
}
