using System.Globalization;

namespace KT;

// What the notification scheduler is told of the player's loot boxes.
public sealed partial class KTGameInstance
{
    private const int ReadyBoxReminderHours = 1;

    /// <summary>One entry for each box that is opening, in slot order, and a last one when any is ready already.</summary>
    public List<ChestNotification> GetChestsForNotifications()
    {
        if (!LBController.Exists() || !GameNotificationsManager.Initialized)
            return [];

        List<FLootBox> boxes = [.. LBController.PlayerBoxes.Slots.OfType<FLootBox>().Where(box => !box.IsEmpty())];
        List<ChestNotification> chests = [.. boxes.Where(box => box.State == FLootBox.EState.OPENING).Select(WhenOpened)];
        if (boxes.Exists(box => box.State == FLootBox.EState.READY_TO_OPEN))
        {
            DateTime soon = WallClock.LocalNow.AddHours(ReadyBoxReminderHours);
            chests.Add(new(null, soon, Locale.Get("SID_NOTIF_CHEST_ANY_T"), Locale.Get("SID_NOTIF_CHEST_ANY_D")));
        }

        return chests;
    }

    private ChestNotification WhenOpened(FLootBox box)
    {
        string name = Locale.Get($"SID_{box.UID}").ToUpper(CultureInfo.CurrentCulture);
        return new ChestNotification(
            box.UID,
            WallClock.ToLocal(box.TimeLabel.AddSeconds(box.OpeningSeconds())),
            string.Format(CultureInfo.InvariantCulture, Locale.Get("SID_NOTIF_CHEST_T"), name),
            Locale.Get("SID_NOTIF_CHEST_D").Split('|').Random()!);
    }
}
