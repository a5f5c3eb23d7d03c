namespace Kestrel.Engine;

/// <summary>A notification display that can be read back.</summary>
public sealed class MemoryNotificationDisplay : INotificationDisplay
{
    public Dictionary<int, LocalNotification> Shown { get; } = [];

    public void Show(NotificationCentre.Entry entry) => Shown[entry.Id] = entry.Notification;

    public void Remove(int id) => Shown.Remove(id);
}
