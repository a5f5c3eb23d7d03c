namespace Kestrel.Engine;

/// <summary>The date and time of the outside world, which runs on while the game is paused or closed.</summary>
public static class WallClock
{
    public static DateTime UtcNow => Runtime.Current.Host.Time.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => Runtime.Current.Host.Time.GetLocalNow().DateTime;

    public static DateTime ToLocal(DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Runtime.Current.Host.Time.LocalTimeZone);
}
