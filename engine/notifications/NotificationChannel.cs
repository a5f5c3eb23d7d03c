namespace Kestrel.Engine;

/// <summary>How insistently the notifications of one kind are shown.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description)
{
    public const int DefaultImportance = 3;

    /// <summary>0 is never shown, 2 is shown in silence, 3 with a sound, and 4 pops up.</summary>
    public int Importance { get; init; } = DefaultImportance;

    public bool BypassesDoNotDisturb { get; init; }

    public bool ShowsBadge { get; init; }

    public bool ShowsLights { get; init; }

    public bool Vibrates { get; init; }

    /// <summary>-1 is hidden on a locked screen, 0 is shown without its text, and 1 in full.</summary>
    public int LockScreenVisibility { get; init; }
}
