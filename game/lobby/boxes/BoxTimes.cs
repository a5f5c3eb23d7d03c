namespace KT;

/// <summary>What the screens read off a box's opening timer.</summary>
public static class BoxTimes
{
    public static int OpeningSeconds(this FLootBox box) => box.OpenConditions.MaxAmount;

    /// <summary>
    /// As of the controller's last tick; negative when the box is overdue, and never more than the box's own time, even
    /// while its start lies in the future.
    /// </summary>
    public static int SecondsLeft(this FLootBox box) =>
        Math.Min(Amounts.Difference(box.OpeningSeconds(), box.OpenConditions.Amount), box.OpeningSeconds());
}
