using System.Globalization;
using Notifications;

namespace KT;

/// <summary>The game's notifications: the reminders in its own words, and one for each kind of loot box.</summary>
public sealed class KTNotifications : GameNotificationsManager
{
    private const string Channel = "kestrelholdfast";
    private const string DayKey = "DSTREAK";
    private const int EarliestDay = 2;
    private const int FirstBoxId = 6;
    private const int AnyBoxId = 12;

    private static readonly string[] BoxKinds = ["SUPPLY_1", "CommonBox", "UncommonBox", "RareBox", "EpicBox", "LegendaryBox"];

    /// <summary>The day that the first reminder's title counts from.</summary>
    public int Day { get; set; }

    /// <summary>To be called once, when the language has loaded.</summary>
    public void Init()
    {
        Day = Math.Max(Day, EarliestDay);
        string[] texts = LocalisedTexts();
        texts[0] = string.Format(CultureInfo.InvariantCulture, texts[0], Day, Day + 1);
        Preferences.Current.SetInt(DayKey, Day);
        Initialize(Channel, texts);
    }

    /// <summary>An aid for trying the notifications without leaving the game.</summary>
    public void Test()
    {
        OnBackgrounding();
        Log.Info($"Day = {Day}");
    }

    protected override void OnForegrounding()
    {
        for (int id = FirstBoxId; id <= AnyBoxId; id++)
            Platform?.CancelNotification(id);
        base.OnForegrounding();
    }

    protected override void OnBackgrounding()
    {
        base.OnBackgrounding();
        if (!KTGameInstance.Exist)
            return;
        foreach (ChestNotification chest in KTGameInstance.I.GetChestsForNotifications())
            CreateAndSchedule(IdOf(chest.UID), chest.Title, chest.Body, chest.DT);
    }

    private static int IdOf(string? box) => Array.IndexOf(BoxKinds, box) is >= 0 and int kind ? FirstBoxId + kind : AnyBoxId;
}
