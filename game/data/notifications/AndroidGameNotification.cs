/*
 * Presents a LocalNotification through the IGameNotification properties. The content lives in
 * Record, and each setter that changes it puts an altered copy in its place, so a Record taken
 * earlier doesn't show later changes. The channel, the identifier and the scheduled flag are kept
 * beside it.
 */
namespace Notifications;

/// <summary>A <see cref="LocalNotification"/> as the game sees it.</summary>
public sealed class AndroidGameNotification : IGameNotification
{
    public AndroidGameNotification(string? channelId) => ChannelId = channelId;

    /// <summary>Wraps one that has been delivered.</summary>
    internal AndroidGameNotification(NotificationCentre.Entry entry) =>
        (Id, Record, ChannelId) = (entry.Id, entry.Notification, entry.Channel.Id);

    public LocalNotification Record { get; private set; } = new();

    public string? ChannelId { get; }

    public int? Id { get; set; }

    public string? Title { get => Record.Title; set => Record = Record with { Title = value }; }

    public string? Body { get => Record.Text; set => Record = Record with { Text = value }; }

    /// <summary>The platform has none.</summary>
    public string Subtitle { get => ""; set { } }

    public string? Group { get => Record.Group; set => Record = Record with { Group = value }; }

    /// <summary>
    /// Translates between null and the record's NoNumber marker, so callers never see the marker:
    /// setting null stores NoNumber, which reads back as null.
    /// </summary>
    public int? BadgeNumber
    {
        get => Record.Number == LocalNotification.NoNumber ? null : Record.Number;
        set => Record = Record with { Number = value ?? LocalNotification.NoNumber };
    }

    /// <summary>
    /// Nullable only because the interface is. The getter returns the record's time, and setting
    /// null throws.
    /// </summary>
    public DateTime? DeliveryTime
    {
        get => Record.FireTime;
        set => Record = Record with { FireTime = value ?? throw new ArgumentNullException(nameof(value)) };
    }

    /// <summary>
    /// Set by the platform once scheduling has returned. It stays false on a wrapper made from a
    /// delivered entry.
    /// </summary>
    public bool Scheduled { get; internal set; }

    public string? SmallIcon { get => Record.SmallIcon; set => Record = Record with { SmallIcon = value }; }

    public string? LargeIcon { get => Record.LargeIcon; set => Record = Record with { LargeIcon = value }; }

    public Color? Color { get => Record.Color; set => Record = Record with { Color = value }; }

    public TimeSpan? RepeatInterval { get => Record.RepeatInterval; set => Record = Record with { RepeatInterval = value }; }
}
