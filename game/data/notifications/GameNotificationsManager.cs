/*
 * Schedules up to five reminders when the game is paused and cancels them when it resumes.
 * Initialize must come first: it creates the platform, registers the channel and stores the texts,
 * and then counts as a first visit. From then on OnPause leads to OnBackgrounding or
 * OnForegrounding. Visits recorded in the foreground feed the hour at which the daily reminders
 * are due. NotificationType ties it together, since its numbers are both the notification
 * identifiers and the key to the text positions.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Notifications;

/// <summary>Schedules reminders to come back when the game goes to the background, and cancels them when it returns.</summary>
public class GameNotificationsManager : Component
{
    private const int ShortReminderHours = 8;

    private static readonly Color Accent = new(0, 179 / 255f, 2 / 255f, 1);

    /// <summary>
    /// DaysAhead differs from the enum's number: DAY_7 has the number 4 but comes seven days ahead.
    /// </summary>
    private static readonly (NotificationType Type, int DaysAhead)[] DailyReminders =
        [(NotificationType.DAY_NEXT, 1), (NotificationType.DAY_2, 2), (NotificationType.DAY_3, 3), (NotificationType.DAY_7, 7)];

    /// <summary>The identifiers of the reminders. Each has a title and a body among the texts, in this order.</summary>
    public enum NotificationType
    {
        /// <summary>
        /// The numbers must start at 1 and have no gaps, because HasTexts and Remind compute text
        /// positions from them. A new type also needs its pair of texts at the matching place in
        /// LocalisedTexts.
        /// </summary>
        DAY_NEXT = 1,
        DAY_2,
        DAY_3,
        DAY_7,
        HOURS,
    }

    public IGameNotificationsPlatform? Platform { get; private set; }

    public bool Initialized { get; private set; }

    /// <summary>As the last pause notice left it.</summary>
    public bool inForeground { get; private set; } = true;

    /// <summary>Not used by the scheduling, whose channel is the one given on initialising.</summary>
    public string? GameChannelString { get; set; }

    protected string[] NotificationTexts { get; private set; } = [];

    /// <summary>
    /// Turns a call made before Initialize into a clear exception instead of a null reference.
    /// </summary>
    private IGameNotificationsPlatform Service =>
        Platform ?? throw new InvalidOperationException("Must call Initialize() first.");

    /// <summary>The absolute value, which the lowest number lacks.</summary>
    public static int IdFromHash(int hash) => hash == int.MinValue ? int.MaxValue : Math.Abs(hash);

    /// <summary>With the texts as the language table has them, and by default the application's identifier as channel.</summary>
    public void Initialize(string? channelId) =>
        Initialize(channelId.NotNulAndEmpty() ? channelId : Runtime.Current.Host.Device.AppIdentifier, LocalisedTexts());

    /// <summary>
    /// Works only once per component; a second call throws before anything is changed. The fields
    /// are set before OnForegrounding runs, because that method reaches the platform through
    /// Service.
    /// </summary>
    public void Initialize(string channelId, string[] notificationStrings)
    {
        if (Initialized)
            throw new InvalidOperationException("NotificationsManager already initialized.");

        var platform = new AndroidNotificationsPlatform { DefaultChannelId = channelId };
        platform.RegisterChannel(new GameNotificationChannel(
            channelId, "Game Channel", "Generic notifications", ShowsBadge: false, ShowLights: true, HighPriority: true));
        (NotificationTexts, Initialized, Platform) = (notificationStrings, true, platform);

        // A cold start is a visit like any other.
        OnForegrounding();
    }

    public IGameNotification CreateNotification() => Service.CreateNotification();

    public int? ScheduleNotification(IGameNotification? notification)
    {
        // Read before the null test, so a call before Initialize throws even when there is nothing
        // to schedule.
        IGameNotificationsPlatform service = Service;
        if (notification is null)
            return null;

        // Only a notification without an identifier gets one from the clock. String hashes differ
        // between runs of the program, so the number can't be worked out again later; a caller
        // that wants to cancel must keep the returned value.
        notification.Id ??=
            IdFromHash(WallClock.LocalNow.ToString("yyMMddHHmmssffffff", CultureInfo.InvariantCulture).GetHashCode());
        service.ScheduleNotification(notification);
        return notification.Id;
    }

    public void CancelNotification(int id) => Service.CancelNotification(id);

    public void CancelAllNotifications() => Service.CancelAllScheduledNotifications();

    public void DismissNotification(int id) => Service.DismissNotification(id);

    public void DismissAllNotifications() => Service.DismissAllDisplayedNotifications();

    public void CreateAndSchedule(int id, string title, string body, DateTime deliveryTime)
    {
        IGameNotification notification = CreateNotification();
        notification.Id = id;
        notification.Title = title;
        // Turns escapes written in the text table into characters, such as a backslash and n into
        // a line break. The title is used as it stands.
        notification.Body = Unescape(body);
        notification.DeliveryTime = deliveryTime;
        notification.SmallIcon = "ic_stat_mail";
        notification.LargeIcon = "big";
        (notification as AndroidGameNotification)?.Color = Accent;
        ScheduleNotification(notification);
    }

    public void ScheduleAllNotifications()
    {
        // The daily reminders are all or nothing: DAY_7 has the number 4 and so needs eight texts,
        // which covers the three before it as well.
        if (!Initialized || !HasTexts(NotificationType.DAY_7))
        {
            Log.Error("Cant show notifications!");
            return;
        }

        DateTime now = WallClock.LocalNow;
        // Counts calendar days from midnight, not spans of 24 hours. With a usual hour of 19, a
        // pause on Monday at 22:00 sets DAY_NEXT for Tuesday at 19:00; with a usual hour of 0, a
        // pause at 23:50 sets it ten minutes ahead.
        DateTime usualHour = now.Date.AddHours(Persistence.GetMostVisitedTime());
        foreach ((NotificationType type, int daysAhead) in DailyReminders)
            Remind(type, usualHour.AddDays(daysAhead));
        // Tested on its own because it needs ten texts. With only eight or nine, the daily
        // reminders are still scheduled and this one is left out.
        if (HasTexts(NotificationType.HOURS))
            Remind(NotificationType.HOURS, now.AddHours(ShortReminderHours));
    }

    /// <summary>
    /// Yields title and body in turn for each reminder, ten texts in all, in the order of
    /// NotificationType. Changing the order of either list would put texts on the wrong reminders.
    /// </summary>
    protected static string[] LocalisedTexts() =>
    [
        .. from reminder in (string[])["DAY1", "DAY2", "DAY3", "DAY7", "8HOURS"]
           from part in (string[])["T", "D"]
           select Locale.GetText($"SID_NOTIF_{reminder}_{part}"),
    ];

    /// <summary>
    /// Disposing the platform ends its subscription to the centre. Reminders already scheduled
    /// aren't cancelled here.
    /// </summary>
    protected override void OnDestroy()
    {
        (Platform as IDisposable)?.Dispose();
        inForeground = false;
    }

    protected virtual void OnForegrounding()
    {
        Service.OnForeground();
        // Recorded on every return and on the cold start; ScheduleAllNotifications later reads the
        // most visited hour from Persistence.
        Persistence.AddVisitedTime(WallClock.LocalNow);
        CancelNotification((int)NotificationType.HOURS);
        // Cancels by the fixed identifiers, so notifications scheduled under other numbers are
        // left alone.
        foreach ((NotificationType type, _) in DailyReminders)
            CancelNotification((int)type);
    }

    protected virtual void OnBackgrounding()
    {
        Service.OnBackground();
        ScheduleAllNotifications();
    }

    /// <summary>
    /// Pause notices that arrive before Initialize are ignored, as there is no platform to pass
    /// them to yet, and inForeground keeps its value.
    /// </summary>
    protected override void OnPause(bool paused)
    {
        if (!Initialized)
            return;

        inForeground = !paused;
        if (paused)
            OnBackgrounding();
        else
            OnForegrounding();
    }

    /// <summary>A translator's stray backslash leaves the text as it was written.</summary>
    private static string Unescape(string text)
    {
        try
        {
            return Regex.Unescape(text);
        }
        catch (RegexParseException)
        {
            return text;
        }
    }

    /// <summary>
    /// Each type takes two texts, so type n needs the first 2n: DAY_3, number 3, needs six.
    /// </summary>
    private bool HasTexts(NotificationType type) => NotificationTexts.Length >= 2 * (int)type;

    private void Remind(NotificationType type, DateTime time)
    {
        // Gives the title's position, with the body right after it: DAY_NEXT uses 0 and 1, HOURS
        // uses 8 and 9. Callers must have tested HasTexts, or the index may fall outside the
        // array.
        int title = 2 * (type - NotificationType.DAY_NEXT);
        CreateAndSchedule((int)type, NotificationTexts[title], NotificationTexts[title + 1], time);
    }
}
