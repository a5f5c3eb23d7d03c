namespace Notifications;

/// <summary>A local notification, whatever the platform.</summary>
public interface IGameNotification
{
    /// <summary>Chosen on scheduling when there is none.</summary>
    int? Id { get; set; }

    string? Title { get; set; }

    string? Body { get; set; }

    string Subtitle { get; set; }

    string? Group { get; set; }

    int? BadgeNumber { get; set; }

    /// <summary>In local time.</summary>
    DateTime? DeliveryTime { get; set; }

    bool Scheduled { get; }

    string? SmallIcon { get; set; }

    string? LargeIcon { get; set; }
}
