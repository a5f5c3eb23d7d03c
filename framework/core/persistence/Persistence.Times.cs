using System.Globalization;
using static HXPlugin.Constants;

namespace HXPlugin;

// Dates as text, and the histogram of the hours at which the player comes back.
public static partial class Persistence
{
    public const string DTFormat = "MM/dd/yyyy HH:mm";
    public const string DTFormatSec = "MM/dd/yyyy HH:mm:ss";

    private const int HoursPerDay = 24;
    private const int DefaultVisitHour = 11;

    private static readonly TimeSpan GapBetweenVisits = TimeSpan.FromMinutes(30);

    public static bool IsFirstTimePlaying() => !Store.HasText(UserPrefKeys.LastActiveTime);

    public static DateTime GetLastActiveTime() => GetTimeFromPersistByKey(UserPrefKeys.LastActiveTime, bSaveSeconds: false);

    public static void SetLastActiveTime() =>
        SaveTimeToPersist(UserPrefKeys.LastActiveTime, WallClock.LocalNow, bSaveSeconds: false);

    public static void SaveTimeToPersist(string key, DateTime time, bool bSaveSeconds) =>
        Store.SetText(key, time.ToString(Format(bSaveSeconds), CultureInfo.InvariantCulture));

    public static DateTime GetTimeFromPersistByKey(string key, bool bSaveSeconds) =>
        GetTimeFromPersist(Store.GetText(key), bSaveSeconds);

    /// <summary>The zero date for a text that is empty or not of the format.</summary>
    public static DateTime GetTimeFromPersist(string? text, bool bSaveSeconds)
    {
        if (string.IsNullOrEmpty(text))
            return default;
        if (!DateTime.TryParseExact(text, Format(bSaveSeconds), CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
            Log.Info("Error parsing Time!");
        return time;
    }

    /// <summary>
    /// Counts a visit at the time's hour, unless the last counted one is less than half an hour ago or lies in the future
    /// (the clock went back): then nothing is written, so that no hour is counted twice.
    /// </summary>
    public static void AddVisitedTime(DateTime time)
    {
        DateTime lastVisit = GetLastActiveTime();
        if (lastVisit != default && WallClock.LocalNow - lastVisit < GapBetweenVisits)
            return;

        VisitedTimesWrapper visits = ReadVisits() ?? new VisitedTimesWrapper();
        visits.visitedTimes[time.Hour] = Amounts.Sum(visits.visitedTimes[time.Hour], 1);
        Store.SetText(UserPrefKeys.VisitedTime, RecordJson.Write(visits));
        SetLastActiveTime();
    }

    /// <summary>The hour with the most visits; the earliest wins a tie.</summary>
    public static int GetMostVisitedTime() =>
        ReadVisits()?.visitedTimes is { } counts ? Array.IndexOf(counts, counts.Max()) : DefaultVisitHour;

    private static string Format(bool withSeconds) => withSeconds ? DTFormatSec : DTFormat;

    private static VisitedTimesWrapper? ReadVisits()
    {
        Found found = TryRead(Stored(UserPrefKeys.VisitedTime), false, out VisitedTimesWrapper? visits, out string problem);
        if (found == Found.Record && visits!.visitedTimes is { Length: HoursPerDay })
            return visits;

        if (found != Found.Nothing)
        {
            string why = found == Found.Record ? "it does not hold one counter for each hour" : problem;
            ReportUnreadable(UserPrefKeys.VisitedTime, why, fromBackup: false);
        }

        return null;
    }

    /// <summary>The stored form of the histogram: one counter for each hour of the local day.</summary>
    public sealed class VisitedTimesWrapper
    {
        public int[] visitedTimes = new int[HoursPerDay];
    }
}
