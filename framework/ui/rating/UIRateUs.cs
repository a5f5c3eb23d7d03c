namespace HXPlugin;

/// <summary>The pop-up that asks whether the player likes the game.</summary>
public sealed class UIRateUs : PopupPanel
{
    private Action? CurrentYesCallback;
    private Action? CurrentNoCallback;
    private Action? CurrentCloseCallback;

    public Button? YesButton { get; init; }

    public Button? NoButton { get; init; }

    /// <summary>Shows the prompt with these listeners on its buttons, or takes off the last ones and closes it.</summary>
    public void Toggle(bool bShow, Action? yesCallback = null, Action? noCallback = null, Action? closeCallback = null)
    {
        YesButton?.Clicked -= CurrentYesCallback;
        NoButton?.Clicked -= CurrentNoCallback;
        CloseButton?.Clicked -= CurrentCloseCallback;
        if (!bShow)
        {
            Close();
            return;
        }

        (CurrentYesCallback, CurrentNoCallback, CurrentCloseCallback) = (yesCallback, noCallback, closeCallback);
        YesButton?.Clicked += yesCallback;
        NoButton?.Clicked += noCallback;
        CloseButton?.Clicked += closeCallback;
        Show();
    }
}
