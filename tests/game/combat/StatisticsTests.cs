/*
 * Tests CombatStatistics directly, by reporting kills with OnKill while a rig's clock supplies the
 * pauses between them, and the performance formula on a record of its own. The last test needs a
 * started GameRig, because the user's streaks are also counted in the game's stats.
 */
namespace Kestrel.Tests;

/// <summary>Kills, streaks and their achievements.</summary>
public sealed class StatisticsTests
{
    /// <summary>
    /// Each number is the pause before a kill. In the second row 4, 5 and 6 keep the streak going
    /// although they add up to 15, whereas a single pause of 15 starts a new one.
    /// </summary>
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

        // Player 4 gets no first blood, as player 3 already has it. A kill by nobody is refused
        // with the error taken below.
        statistics.OnKill(4);
        statistics.OnKill(CombatID.Nobody);

        Assert.Equal(achievements, string.Join(' ', statistics.Data[3].Achievements!));
        Assert.Null(statistics.Data[4].Achievements);
        rig.TakeError("Bad parameters! -1");
    }

    /// <summary>
    /// Place 5 of 10 with 2 kills gives (6 + 1) / 10 = 0.7. First place with 4 kills would give 1.2
    /// and is capped at 1; a hero without a place gets 0.
    /// </summary>
    [Theory]
    [InlineData(CombatPlayerStatistics.NotPlaced, 0, 0f)]
    [InlineData(1, 4, 1f)]
    [InlineData(5, 2, 0.7f)]
    [InlineData(10, 1, 0.15f)]
    public void Performance_counts_the_places_beaten_and_half_a_place_a_kill_out_of_all_heroes(
        int place, int kills, float expected)
    {
        var record = new CombatPlayerStatistics { Place = place, Kills = kills };

        Assert.Equal(expected, record.CalculatePerfomance(10), 1e-6f);
        Assert.Equal(expected, record.Perfomance, 1e-6f);
    }

    [Fact]
    public void The_users_streaks_of_two_and_three_are_counted_each_time_a_streak_reaches_them()
    {
        using var rig = new GameRig();
        rig.Start();
        var statistics = new CombatStatistics();
        // The streak lengths run 1, 2, 3, 4, 1, 2: two is reached twice and three once.
        foreach (float pause in new[] { 0f, 1, 1, 1, 15, 1 })
        {
            rig.Run(pause);
            statistics.OnKill(CombatID.User);
        }

        Assert.Equal((2f, 1f), (KTGameInstance.GetStat("DoubleKills"), KTGameInstance.GetStat("TrippleKills")));
    }
}
