namespace Kestrel.Tests;

/// <summary>Kills, streaks and their achievements.</summary>
public sealed class StatisticsTests
{
    [Theory]
    [InlineData(new[] { 0f, 1 }, "FirstBlood Doublekill")]
    [InlineData(new[] { 0f, 4, 5, 6, 15, 1 }, "FirstBlood Doublekill Triplekill Multikill Doublekill")]
    [InlineData(new[] { 0f, 9, 9, 9, 9, 9 }, "FirstBlood Doublekill Triplekill Multikill Unstoppable Unstoppable")]
    public void First_blood_comes_once_and_a_streak_lasts_while_kills_are_under_ten_seconds_apart(
        float[] pauses, string achievements)
    {
        using var rig = new Rig();
        var statistics = new CombatStatistics();
        foreach (float pause in pauses)
        {
            rig.Run(pause);
            statistics.OnKill(3);
        }

        statistics.OnKill(4);
        statistics.OnKill(CombatID.Nobody);

        Assert.Equal(achievements, string.Join(' ', statistics.Data[3].Achievements!));
        Assert.Null(statistics.Data[4].Achievements);
        rig.TakeError("Bad parameters! -1");
    }
}
