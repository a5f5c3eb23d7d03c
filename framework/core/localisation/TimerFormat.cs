namespace HXPlugin;

/// <summary>Durations as the texts that timers show. One that is negative shows as nothing left.</summary>
public static class TimerFormat
{
    private const double MaxSeconds = int.MaxValue * 100.0;

    private enum Unit
    {
        Days,
        Hours,
        Minutes,
        Seconds,
    }

    /// <summary>The postfixes of days, hours, minutes and seconds.</summary>
    private static IReadOnlyList<string> TimeIds => Runtime.Current.Slot<Postfixes>().Current;

    /// <summary>A list of fewer than four changes nothing.</summary>
    public static void SetTimePostfixes(IReadOnlyList<string>? newTimeIds)
    {
        if (newTimeIds?.Count > (int)Unit.Seconds)
            Runtime.Current.Slot<Postfixes>().Current = newTimeIds;
    }

    /// <summary>The two largest units: "03d 04h", "00m 45s".</summary>
    public static string ShortTime(double seconds) => ShortTime(ToSpan(seconds), TimeIds);

    /// <inheritdoc cref="ShortTime(double)"/>
    public static string ShortTime(TimeSpan sec, IReadOnlyList<string> timePostfixes) => TwoUnits(sec, timePostfixes, digits: 2);

    /// <summary>The two largest units: "3d 4h", "0m 45s".</summary>
    public static string ShortTime_ZeroesFree(double seconds) => TwoUnits(ToSpan(seconds), TimeIds, digits: 1);

    /// <summary>"01d 02h 03m 04s", "00h 03m 04s".</summary>
    public static string LongTime(double seconds) => LongTime(ToSpan(seconds), TimeIds);

    /// <inheritdoc cref="LongTime(double)"/>
    public static string LongTime(TimeSpan sec, IReadOnlyList<string> timePostfixes) =>
        Write(sec, Largest(sec, atLeast: Unit.Hours), Unit.Seconds, timePostfixes, digits: 2);

    /// <summary>The largest unit alone: "3d", "45s".</summary>
    public static string OneDigitTime(double seconds)
    {
        TimeSpan span = ToSpan(seconds);
        Unit unit = Largest(span, atLeast: Unit.Seconds);
        return Write(span, unit, unit, TimeIds, digits: 1);
    }

    /// <summary>Like a clock: "02:03:04", "03:04".</summary>
    public static string TimeWithoutLocale(double seconds)
    {
        TimeSpan span = ToSpan(seconds);
        return Write(span, Largest(span, atLeast: Unit.Minutes), Unit.Seconds, postfixes: null, digits: 2);
    }

    private static TimeSpan ToSpan(double seconds) =>
        TimeSpan.FromMilliseconds((long)Math.Round(Math.Clamp(seconds, 0, MaxSeconds) * 1000, MidpointRounding.AwayFromZero));

    private static int Count(TimeSpan span, Unit unit) => unit switch
    {
        Unit.Days => span.Days,
        Unit.Hours => span.Hours,
        Unit.Minutes => span.Minutes,
        _ => span.Seconds,
    };

    private static Unit Largest(TimeSpan span, Unit atLeast)
    {
        Unit unit = Unit.Days;
        while (unit < atLeast && Count(span, unit) == 0)
            unit++;
        return unit;
    }

    private static string TwoUnits(TimeSpan span, IReadOnlyList<string> postfixes, int digits)
    {
        Unit first = Largest(span, atLeast: Unit.Minutes);
        return Write(span, first, first + 1, postfixes, digits);
    }

    private static string Write(TimeSpan span, Unit first, Unit last, IReadOnlyList<string>? postfixes, int digits)
    {
        var fields = new string[last - first + 1];
        for (Unit unit = first; unit <= last; unit++)
            fields[unit - first] = Count(span, unit).ToText().PadLeft(digits, '0') + postfixes?[(int)unit];
        return string.Join(postfixes is null ? ':' : ' ', fields);
    }

    private sealed class Postfixes
    {
        public IReadOnlyList<string> Current = ["d", "h", "m", "s"];
    }
}
