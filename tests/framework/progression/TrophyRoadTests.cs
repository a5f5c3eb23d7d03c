/*
 * Checks how trophies turn into levels, how unclaimed rewards are kept and paid, and how a broken
 * record is replaced. Level n starts at the value of the configured quadratic, and the road is
 * read back through TrophyRoadStatics.Load.
 */
namespace Kestrel.Tests;

public sealed class TrophyRoadTests : IDisposable
{
    private readonly Rig rig = new();

    /// <summary>
    /// The levels start at 10 times n squared: 0, 10, 40, 90. The reward list ends at index 1, so
    /// level 2 has none.
    /// </summary>
    private readonly TrophyRoadConfig config = new()
    {
        SaveKey = "Trophies",
        Requirements = new QuadraticFunction { A = 10 },
        Rewards = [null, new Item("Resource", "SOFT", 5)],
    };

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Reached_levels_wait_across_a_restart_and_pay_once()
    {
        TrophyRoad road = TrophyRoadStatics.New(config);
        List<(int, int)> raised = [];
        road.EventOnTrophyRoadLevel += (level, delta) => raised.Add((level, delta));
        // UpdateProgress adds and SetProgress replaces: 9 stays below 10, 45 passes both 10 and
        // 40, and 65 is still short of 90.
        Assert.Equal((0, 2, 0), (road.UpdateProgress(9), road.UpdateProgress(36), road.SetProgress(65)));
        Assert.Equal([(2, 2)], raised);

        // No save is called here, so the road must have stored itself as it changed.
        rig.Restart();
        road = TrophyRoadStatics.Load(config);

        Assert.Equal(
            """{"CurrentLevel":2,"CurrentProgress":{"x":40,"y":65,"z":90},"UnclaimedReward":[1,2]}""", RecordJson.Write(road));
        Assert.Equal(0.5f, TrophyRoadStatics.NormalizedProgress(road.CurrentProgress));
        Assert.Equal([5, 0], road.GetUnclaimedRewards().Select(item => item.Amount));
        Assert.True(road.ClaimReward(1, out Item? reward));
        // The claimed item is a copy, so changing it leaves the config alone.
        Assert.NotSame(config.Rewards![1], reward);
        Assert.False(road.ClaimReward(1, out _) || road.ClaimReward(2, out _));
        Assert.Equal([2], TrophyRoadStatics.Load(config).UnclaimedReward);
    }

    [Fact]
    public void The_level_stays_when_the_curve_never_reaches_the_trophies()
    {
        // The curve gives 51 at level 3 and 64 at level 4 but peaks at 100 for level 10, so a
        // search for the level of 101 would find no end.
        config.Requirements = new QuadraticFunction { A = -1, B = 20 };
        TrophyRoad road = TrophyRoadStatics.New(config);

        Assert.Equal((3, 0), (road.SetProgress(55), road.SetProgress(101)));
        Assert.Equal((3, new TrophyProgress(51, 101, 64)), (road.CurrentLevel, road.CurrentProgress));
    }

    [Fact]
    public void A_broken_record_gives_way_to_a_new_road()
    {
        Persistence.SaveEncrypted(config.SaveKey, new TrophyRoad { CurrentLevel = -1, CurrentProgress = new(0, 70, 90) });

        Assert.Equal(new TrophyProgress(0, 0, 10), TrophyRoadStatics.Load(config).CurrentProgress);
    }
}
