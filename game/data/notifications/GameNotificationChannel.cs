namespace Notifications;

/// <summary>A kind of notification that the player can tell from others, and how it draws attention.</summary>
public readonly record struct GameNotificationChannel(
    string Id,
    string Name,
    string Description,
    bool ShowsBadge = true,
    bool ShowLights = false,
    bool Vibrates = true,
    bool HighPriority = false,
    GameNotificationChannel.NotificationStyle Style = GameNotificationChannel.NotificationStyle.Popup,
    GameNotificationChannel.PrivacyMode Privacy = GameNotificationChannel.PrivacyMode.Public)
{
    public enum NotificationStyle
    {
        None = 0,
        NoSound = 2,
        Default = 3,
        Popup = 4,
    }

    public enum PrivacyMode
    {
        Secret = -1,
        Private = 0,
        Public = 1,
    }
}
