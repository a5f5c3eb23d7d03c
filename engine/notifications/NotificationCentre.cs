namespace Kestrel.Engine;

/// <summary>
/// Keeps local notifications until they fall due. The game is not stepped in the background, so the host calls
/// <see cref="DeliverDue"/> itself. What is pending ends with the run.
/// </summary>
public sealed class NotificationCentre(INotificationDisplay display, TimeProvider time)
{
    private readonly Dictionary<string, NotificationChannel> channels = [];
    private readonly List<Entry> pending = [];
    private readonly HashSet<int> displayed = [];
    private int nextId = int.MaxValue;

    /// <summary>Raised when a notification has been handed to the display.</summary>
    public event Action<Entry>? Received;

    public static NotificationCentre Current => Runtime.Current.NotificationCentre;

    /// <summary>The earliest first.</summary>
    public IReadOnlyList<Entry> Pending => pending;

    public void Register(NotificationChannel channel) => channels[channel.Id] = channel;

    /// <summary>Replaces what is pending under the identifier; without one, a free one is chosen. Returns the one used.</summary>
    public int Schedule(LocalNotification notification, string? channelId, int? id = null)
    {
        if (channelId is null || !channels.TryGetValue(channelId, out NotificationChannel? channel))
            throw new ArgumentException($"There is no notification channel \"{channelId}\".", nameof(channelId));

        var entry = new Entry(id ?? FreeId(), notification, channel);
        Cancel(entry.Id);
        pending.Insert(pending.FindLastIndex(other => other.Notification.FireTime <= notification.FireTime) + 1, entry);
        return entry.Id;
    }

    public void Cancel(int id) => pending.RemoveAll(entry => entry.Id == id);

    public void CancelAll() => pending.Clear();

    public void Dismiss(int id)
    {
        if (displayed.Remove(id))
            display.Remove(id);
    }

    public void DismissAll() => displayed.ToList().ForEach(Dismiss);

    public void DeliverDue()
    {
        DateTime now = time.GetLocalNow().DateTime;
        while (pending is [var first, ..] && first.Notification.FireTime <= now)
        {
            pending.RemoveAt(0);
            Repeat(first, now);
            if (first.Channel.Importance > 0)
                Deliver(first);
        }
    }

    private int FreeId()
    {
        while (displayed.Contains(nextId) || pending.Exists(entry => entry.Id == nextId))
            nextId--;
        return nextId--;
    }

    /// <summary>Turns that were missed while the machine slept are dropped, not delivered in a burst.</summary>
    private void Repeat(Entry entry, DateTime now)
    {
        if (entry.Notification is not { RepeatInterval: { Ticks: > 0 } interval } notification)
            return;
        DateTime next = now.AddTicks(interval.Ticks - (now - notification.FireTime).Ticks % interval.Ticks);
        Schedule(notification with { FireTime = next }, entry.Channel.Id, entry.Id);
    }

    private void Deliver(Entry entry)
    {
        displayed.Add(entry.Id);
        display.Show(entry);
        Runtime.Guard(() => Received?.Invoke(entry));
    }

    /// <summary>A notification as it was scheduled.</summary>
    public sealed record Entry(int Id, LocalNotification Notification, NotificationChannel Channel);
}
