namespace Kestrel.Desktop;

/// <summary>Shows notifications through the session bus, or else by flashing the window and writing them to the log.</summary>
internal sealed class DesktopNotifications(NotificationBus? bus, Action flashWindow, ILog log) : INotificationDisplay, IDisposable
{
    private readonly Dictionary<int, Task<uint>> shown = [];
    private readonly Queue<(LocalNotification Notification, Task Answer)> unanswered = [];

    public void Show(NotificationCentre.Entry entry)
    {
        if (bus is null)
        {
            FallBack(entry.Notification);
            return;
        }

        uint replaces = shown.GetValueOrDefault(entry.Id) is { IsCompletedSuccessfully: true } earlier ? earlier.Result : 0;
        unanswered.Enqueue((entry.Notification, shown[entry.Id] = bus.Notify(entry, replaces)));
    }

    public void Remove(int id)
    {
        if (bus is not null && shown.Remove(id, out Task<uint>? answer))
            answer.ContinueWith(number => bus.Close(number.Result), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    /// <summary>Falls back for what the bus did not take. It is polled because nothing posted runs in the background.</summary>
    public void CheckAnswers()
    {
        while (unanswered.TryPeek(out var sent) && sent.Answer.IsCompleted)
        {
            unanswered.Dequeue();
            if (!sent.Answer.IsCompletedSuccessfully)
                FallBack(sent.Notification);
        }
    }

    public void Dispose() => bus?.Dispose();

    private void FallBack(LocalNotification notification)
    {
        flashWindow();
        log.Write(new LogEntry(LogLevel.Info, $"Notification: {notification.Title} {notification.Text}".ReplaceLineEndings(" ")));
    }
}
