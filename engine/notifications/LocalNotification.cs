namespace Kestrel.Engine;

/// <summary>A message for the player while the game is out of sight. A display shows as much of it as it can.</summary>
public sealed record LocalNotification
{
    public const int NoNumber = -1;

    public string? Title { get; init; }

    public string? Text { get; init; }

    /// <summary>In local time.</summary>
    public DateTime FireTime { get; init; }

    public string? Group { get; init; }

    /// <summary>For the badge on the application's icon.</summary>
    public int Number { get; init; } = NoNumber;

    public string? SmallIcon { get; init; }

    public string? LargeIcon { get; init; }

    public Color? Color { get; init; }

    public TimeSpan? RepeatInterval { get; init; }
}
