/*
 * Checks a progress track with thresholds 0, 100 and 250: which level an amount falls in, what a
 * rise pays, and what survives a save and a restart. The tests build the track with Progress and
 * read it back through Standing as level, lower bound and upper bound. Stored state lives in the
 * rig, which each test gets anew and disposes.
 */
namespace Kestrel.Tests;

public sealed class ProgressTests : IDisposable
{
    private readonly Rig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// A threshold counts as reached when the amount equals it, so 100 is already level 1. Below
    /// the first threshold the level is -1 with an empty interval, and past the last one the upper
    /// bound is 999,999,999.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, 0, 0)]
    [InlineData(99, 0, 0, 100)]
    [InlineData(100, 1, 100, 250)]
    [InlineData(250, 2, 250, 999_999_999)]
    public void The_level_is_the_last_threshold_reached(int amount, int level, int from, int to) =>
        Assert.Equal((level, from, to), Standing(Progress(amount)));

    [Fact]
    public void Progress_raises_the_level_with_its_rewards_and_never_lowers_it()
    {
        AProgress progress = Progress(90);
        List<string?> rewards = [];
        progress.EventOnProgressChange += (_, _, _, _, reward) => rewards.Add(reward is null ? null : Names(reward));

        // The amount goes 90, 290, 90. The last call returns -2, the distance down to level 0,
        // although the level itself stays at 2. The event comes with each report, but carries
        // rewards only for the rise.
        Assert.Equal([0, 2, -2], new[] { 0, 200, -200 }.Select(progress.ReportProgress));
        Assert.Equal([null, "100 250", null], rewards);
        Assert.Equal((2, 250, 999_999_999), Standing(progress));

        // 90 plus int.MaxValue would overflow, so the amount has to stop at the maximum.
        progress.ReportProgress(int.MaxValue);
        Assert.Equal(int.MaxValue, progress.CurrentAmount);
    }

    [Fact]
    public void Amount_level_and_claims_come_back_after_a_restart()
    {
        AProgress progress = Progress(500);
        // Nothing is stored yet, so loading replaces the 500 with an empty state, where -1 means
        // no reward is claimed.
        progress.Load();
        Assert.Equal((0, 0, -1), (progress.CurrentAmount, progress.CurrentLevel, progress.ClaimedReward));
        progress.ReportProgress(120);
        progress.ClaimReward(0);
        // Claiming a lower index must not take back the earlier claim; the stored index below is
        // still 0.
        progress.ClaimReward(-1);
        progress.Save();
        rig.Restart();

        string[] keys = ["Road_Progress", "Road_Level", "Road_RwdIndex"];
        Assert.Equal(["120", "1", "0"], keys.Select(PersistenceTests.StoredJson));
        progress = Progress(0);
        progress.Load();
        // Level 1 is reached and index 0 claimed, which leaves just the reward of threshold 100.
        Assert.Equal(((1, 100, 250), "100"), (Standing(progress), Names(progress.GetUnclaimedRewards()!)));
        progress.ClaimReward(1);
        Assert.Null(progress.GetUnclaimedRewards());
    }

    [Fact]
    public void Misuse_is_reported_and_keeps_the_interval()
    {
        AProgress progress = Progress(0, key: "");
        progress.Save();
        rig.TakeError("Empty save keys! Check progress config!");
        progress.SetLevel(2);
        rig.TakeError("Something went wrong here!");
        // The level moves to 2 but the interval is still that of level 0.
        Assert.Equal((2, 0, 100), Standing(progress));
    }

    private static string Names(List<Item> rewards) => string.Join(' ', rewards.Select(reward => reward.UID));

    private static (int, int, int) Standing(AProgress progress) =>
        (progress.CurrentLevel, progress.CurrentInterval.Amount, progress.CurrentInterval.MaxAmount);

    private static AProgress Progress(int amount, string key = "Road")
    {
        // The reward's UID is its threshold as text, so Names shows which thresholds were paid.
        static AProgress.Level At(int required) =>
            new() { Required = required, Reward = new Item("Prize", required.ToText(), 1) };
        var progress = new AProgress { Config = new ProgressConfigSO { Key = key, Levels = [At(0), At(100), At(250)] } };
        progress.Init(amount);
        return progress;
    }
}
