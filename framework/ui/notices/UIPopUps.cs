namespace HXPlugin;

/// <summary>Spawns notices under itself, and once it has three reuses the oldest.</summary>
public sealed class UIPopUps : Component
{
    private const int MaxMessages = 3;

    private readonly Queue<UIPopupMessage> InfoPanels = [];

    /// <summary>The address of a template with a <see cref="UIPopupMessage"/> on its root.</summary>
    public required string InfoPanelRef { get; init; }

    public void ShowInfoPanel(string sid)
    {
        if (InfoPanels.Count >= MaxMessages)
            Present(InfoPanels.Dequeue(), sid);
        else
            AssetLoader.Instantiate(InfoPanelRef, Transform).Then(load => Present(load.Result?.Find<UIPopupMessage>(), sid));
    }

    private void Present(UIPopupMessage? message, string sid)
    {
        if (!message.Exists())
            return;
        message.Show(sid);
        message.Transform.MoveToLastSibling();
        InfoPanels.Enqueue(message);
    }
}
