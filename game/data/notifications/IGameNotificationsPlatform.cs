namespace Notifications;

/// <summary>A platform's local notifications. What is still pending is cancelled; what is on display is dismissed.</summary>
public interface IGameNotificationsPlatform
{
    event Action<IGameNotification>? NotificationReceived;

    IGameNotification CreateNotification();

    void ScheduleNotification(IGameNotification gameNotification);

    void CancelNotification(int id);

    void DismissNotification(int id);

    void CancelAllScheduledNotifications();

    void DismissAllDisplayedNotifications();

    void OnForeground();

    void OnBackground();
}
