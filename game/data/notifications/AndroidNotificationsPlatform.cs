/*
 * Passes the game's notification calls on to the engine's centre and turns the centre's deliveries
 * into NotificationReceived events. The constructor subscribes to the centre and Dispose
 * unsubscribes, so an instance that isn't disposed stays reachable from the centre and keeps
 * receiving.
 */
namespace Notifications;

/// <summary>Adapts the engine's <see cref="NotificationCentre"/>, which has a phone's channels and icons everywhere.</summary>
public sealed class AndroidNotificationsPlatform : IGameNotificationsPlatform, IDisposable
{
    private readonly NotificationCentre centre = NotificationCentre.Current;

    public AndroidNotificationsPlatform() => centre.Received += OnReceived;

    public event Action<IGameNotification>? NotificationReceived;

    public string? DefaultChannelId { get; set; }

    /// <summary>
    /// Style and Privacy are cast straight to numbers, so the values of those enums are part of the
    /// contract with the centre: Popup arrives as 4 and Secret as -1. Renumbering them would change
    /// the channels.
    /// </summary>
    public void RegisterChannel(GameNotificationChannel channel) =>
        centre.Register(new NotificationChannel(channel.Id, channel.Name, channel.Description)
        {
            Importance = (int)channel.Style,
            BypassesDoNotDisturb = channel.HighPriority,
            ShowsBadge = channel.ShowsBadge,
            ShowsLights = channel.ShowLights,
            Vibrates = channel.Vibrates,
            LockScreenVisibility = (int)channel.Privacy,
        });

    public IGameNotification CreateNotification() => new AndroidGameNotification(DefaultChannelId);

    public void ScheduleNotification(IGameNotification gameNotification)
    {
        ArgumentNullException.ThrowIfNull(gameNotification);
        // Accepts only notifications of the kind CreateNotification makes, because it needs their
        // Record; another implementation fails with an InvalidCastException.
        var notification = (AndroidGameNotification)gameNotification;
        // The centre returns the identifier it used, which is written back so that the caller can
        // cancel by it.
        notification.Id = centre.Schedule(notification.Record, notification.ChannelId, notification.Id);
        notification.Scheduled = true;
    }

    public void CancelNotification(int id) => centre.Cancel(id);

    public void DismissNotification(int id) => centre.Dismiss(id);

    public void CancelAllScheduledNotifications() => centre.CancelAll();

    public void DismissAllDisplayedNotifications() => centre.DismissAll();

    public void OnForeground() { }

    public void OnBackground() { }

    public void Dispose() => centre.Received -= OnReceived;

    /// <summary>
    /// Each delivery gets a new wrapper, not the object that was scheduled, so listeners should
    /// compare identifiers and not references.
    /// </summary>
    private void OnReceived(NotificationCentre.Entry entry) => NotificationReceived?.Invoke(new AndroidGameNotification(entry));
}
