namespace HXPlugin;

/// <summary>
/// How far the wall clock has paid: the latest time, in UTC, at which a timer that it runs was found done, kept with the
/// profile. Every such timer starts no earlier than that, so what a clock moved on has paid once it never pays again,
/// however the player moves it back and forth and whenever they tap; a clock put right makes a timer started meanwhile
/// wait only for the time that it paid ahead, as a timer started while the clock was ahead does.
/// </summary>
public static class PaidClock
{
    public const string SaveKey = "ClockPaidUntil";

    /// <summary>The zero date while no timer has been found done.</summary>
    public static DateTime Until => Persistence.GetEncrypted(SaveKey, default(DateTime));

    /// <summary>When a timer started now begins: now, or the time paid up to where that lies ahead.</summary>
    public static DateTime StartNow()
    {
        DateTime now = WallClock.UtcNow;
        DateTime until = Until;
        return until > now ? DateTime.SpecifyKind(until, DateTimeKind.Utc) : now;
    }

    /// <summary>Notes that a timer is found done now.</summary>
    public static void FoundDone() => Reached(WallClock.UtcNow);

    /// <summary>Notes a time at which the clock found a timer done; an earlier one than the last changes nothing.</summary>
    public static void Reached(DateTime time)
    {
        if (time > Until)
            Persistence.SaveEncrypted(SaveKey, DateTime.SpecifyKind(time, DateTimeKind.Utc));
    }
}
