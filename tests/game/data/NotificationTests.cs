/*
 * Drives the notification manager through the runtime's pause, delivery and resume, and reads the
 * results from two places: Pending for what is scheduled and Shown for what the display holds. The
 * first test uses the full game in its lobby; the others put a lone manager into a bare rig, where
 * it must be initialised before it schedules anything. Time moves only when a test advances the
 * wall clock, and DeliverDue then hands over what has fallen due.
 */
using Notifications;

namespace Kestrel.Tests;

public sealed class NotificationTests
{
    private static readonly string[] EightTexts = [.. Enumerable.Range(0, 8).Select(i => $"text {i}")];

    private static IReadOnlyList<NotificationCentre.Entry> Pending => NotificationCentre.Current.Pending;

    [Fact]
    public void The_background_schedules_reminders_and_boxes_in_local_time_and_coming_back_cancels_them()
    {
        using var rig = new GameRig();
        // An offset of eleven hours makes a mix-up of UTC and local time show in the expected fire
        // times.
        rig.WallClock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(11), null, null);
        rig.StartInLobby();
        FLootBox Opening(string uid, int hours) => new()
        {
            UID = uid,
            State = FLootBox.EState.OPENING,
            TimeLabel = WallClock.UtcNow,
            OpenConditions = { MaxAmount = hours * 3600 },
        };
        // Only the three boxes in the OPENING state may lead to a notification; the empty, ready
        // and idle slots must be passed over.
        rig.Game.LBController.PlayerBoxes.Slots =
        [
            Opening("CommonBox", 1),
            Opening("CommonBox", 2),
            null,
            new FLootBox { UID = "RareBox", State = FLootBox.EState.READY_TO_OPEN },
            Opening("EpicBox", 5),
            new FLootBox { UID = "LegendaryBox", State = FLootBox.EState.IDLE },
        ];

        rig.Runtime.SetPaused(true);

        // The one visit so far was at half past eight in the evening.
        DateTime now = WallClock.LocalNow, evening = now.Date.AddHours(20);
        // Entries come in order of firing. From 20:30 the boxes fall at 21:30, 22:30 and 01:30,
        // the eight-hour reminder at 04:30, and the daily ones at 20:00, the full hour of the
        // visit.
        Assert.Equal(
            [
                (12, now.AddHours(1)), (7, now.AddHours(2)), (10, now.AddHours(5)), (5, now.AddHours(8)),
                (1, evening.AddDays(1)), (2, evening.AddDays(2)), (3, evening.AddDays(3)), (4, evening.AddDays(7)),
            ],
            Pending.Select(entry => (entry.Id, entry.Notification.FireTime)));
        Assert.Equal("Your EPIC CHEST is ready!", Pending[2].Notification.Title);
        Assert.Equal("Day 2 is here, and day 3 is on its way!", Pending[4].Notification.Title);
        // A text key or a separator left in the text would mean that it was not fully resolved.
        Assert.All(Pending, entry => Assert.DoesNotMatch(@"SID_|\|", entry.Notification.Title + entry.Notification.Text));
        Assert.Equal(("kestrelholdfast", 4), (Pending[0].Channel.Id, Pending[0].Channel.Importance));
        Assert.Equal(2, Preferences.Current.GetInt("DSTREAK"));

        // Two hours make the first two boxes due. Delivery has to come before the resume, which
        // cancels whatever is still pending but leaves the delivered ones on display.
        rig.WallClock.Advance(TimeSpan.FromHours(2));
        rig.Runtime.NotificationCentre.DeliverDue();
        rig.Runtime.SetPaused(false);

        Assert.Empty(Pending);
        Assert.Equal([7, 12], Shown(rig).Keys.Order());
    }

    /// <summary>
    /// Eight texts serve all four reminders; with seven, none is scheduled and an error is logged,
    /// rather than some going out without words.
    /// </summary>
    [Theory]
    [InlineData(8, new[] { 1, 2, 3, 4 })]
    [InlineData(7, new int[0])]
    public void Only_reminders_that_have_their_texts_are_scheduled(int texts, int[] ids)
    {
        using var rig = new Rig();
        Manager(rig).Initialize("channel", EightTexts[..texts]);
        rig.Runtime.SetPaused(true);

        Assert.Equal(ids, Pending.Select(entry => entry.Id));
        if (ids is [])
            rig.TakeError("Cant show notifications!");
    }

    [Fact]
    public void The_manager_is_inert_until_it_is_initialised_which_it_can_be_once()
    {
        using var rig = new Rig();
        GameNotificationsManager manager = Manager(rig);
        // Going to the background must neither throw nor schedule while the manager is
        // uninitialised.
        rig.Runtime.SetPaused(true);
        Assert.Empty(Pending);
        Exception tooEarly = Assert.Throws<InvalidOperationException>(manager.CreateNotification);
        Assert.Equal("Must call Initialize() first.", tooEarly.Message);

        manager.Initialize("");
        Assert.Throws<InvalidOperationException>(() => manager.Initialize("again"));
        manager.ScheduleAllNotifications();
        // The rejected second call must leave no trace, so the channel is not called "again".
        Assert.Equal(rig.Device.AppIdentifier, Pending[0].Channel.Id);
    }

    /// <summary>
    /// The inputs hold a literal backslash. One invalid escape leaves the whole body as it was
    /// written.
    /// </summary>
    [Theory]
    [InlineData(@"two\nlines", "two\nlines")]
    [InlineData(@"a bad \q escape", @"a bad \q escape")]
    public void A_body_is_unescaped_when_it_can_be(string written, string shown)
    {
        using var rig = new Rig();
        GameNotificationsManager manager = Manager(rig);
        manager.Initialize("channel", EightTexts);
        manager.CreateAndSchedule(20, "Title", written, WallClock.LocalNow);

        Assert.Equal(shown, Assert.Single(Pending).Notification.Text);
    }

    /// <summary>
    /// The smallest int has no positive counterpart, so plain negation can't give an id for it; it
    /// maps to the largest int instead.
    /// </summary>
    [Theory]
    [InlineData(-5, 5)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Every_hash_gives_an_id(int hash, int id) => Assert.Equal(id, GameNotificationsManager.IdFromHash(hash));

    [Fact]
    public void A_repeating_notification_is_received_once_for_all_missed_turns_and_can_be_dismissed()
    {
        using var rig = new Rig();
        GameNotificationsManager manager = Manager(rig);
        manager.Initialize("channel", EightTexts);
        List<int?> received = [];
        manager.Platform!.NotificationReceived += notification => received.Add(notification.Id);
        var hourly = (AndroidGameNotification)manager.CreateNotification();
        DateTime first = WallClock.LocalNow;
        (hourly.DeliveryTime, hourly.RepeatInterval) = (first, TimeSpan.FromHours(1));
        int id = manager.ScheduleNotification(hourly)!.Value;

        // After three and a half hours the turns at 0, 1, 2 and 3 hours are all due. They arrive
        // as one notification, and the next is set for hour 4.
        rig.WallClock.Advance(TimeSpan.FromHours(3.5));
        rig.Runtime.NotificationCentre.DeliverDue();

        Assert.Equal([id], received);
        Assert.Equal([id], Shown(rig).Keys);
        Assert.Equal(first.AddHours(4), Assert.Single(Pending).Notification.FireTime);
        manager.DismissAllNotifications();
        Assert.Empty(Shown(rig));
    }

    private static GameNotificationsManager Manager(Rig rig) => rig.Scene.Add(Node("Manager", new GameNotificationsManager()));

    /// <summary>
    /// The cast holds only while the rig's host uses the in-memory display.
    /// </summary>
    private static Dictionary<int, LocalNotification> Shown(Rig rig) => ((MemoryNotificationDisplay)rig.Host.Notifications).Shown;
}
