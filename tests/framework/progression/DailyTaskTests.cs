/*
 * Tests how daily tasks are generated from a configuration, counted, paid, replaced and renewed by
 * day. Begin restarts the rig and starts a new ATaskMaster on the same configuration, so whatever
 * a later master knows has come from the saved record. Counters wraps each task in a Counter,
 * through which tests report progress and see whether the task still listens for events. The wall
 * clock and PaidClock together decide whether a saved set is kept or a new one is made.
 */
using static HXPlugin.FTask;

namespace Kestrel.Tests;

public sealed class DailyTaskTests : IDisposable
{
    private readonly Rig rig = new();

    /// <summary>
    /// The gaps are deliberate test cases: a null task, a first-pack name that matches no task, and
    /// two multiplier pairs for three difficulties. In a pair, X scales the target and Y the
    /// reward.
    /// </summary>
    private readonly TaskConfigSO config = new()
    {
        AllTasks = [Entry("Kills", EState.NEW, 4), null, Entry("Tutorial", EState.DISABLED, 1)],
        DifficultyMultipliers = [Vector2.One, new(1.5f, 2)],
        TasksDifficultiesBlueprint = [EDifficulty.MEDIUM, EDifficulty.EASY, EDifficulty.HARD],
        FirstTasksPack = ["Tutorial", "Unknown"],
        RewardRoadConfig = new() { Key = "Road", Levels = [new() { Required = 0 }, new() { Required = 50 }] },
    };

    /// <summary>
    /// OnLoad must run before the configuration is used, and again after a test changes its tasks.
    /// </summary>
    public DailyTaskTests() => config.OnLoad();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The template's target is 4, so the rows give 6, 0.4, 2.5 and 3.5. The second is raised to 1;
    /// the two halves go to the even neighbours, 2 and 4.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 6)]
    [InlineData(0.1f, 1)]
    [InlineData(0.625f, 2)]
    [InlineData(0.875f, 4)]
    public void A_target_is_scaled_rounded_to_even_and_at_least_one(float multiplier, int target)
    {
        config.DifficultyMultipliers![1] = new Vector2(multiplier, 2);
        FTask task = config.GenerateByDifficulty(EDifficulty.MEDIUM, 0)!;

        Assert.Equal((0, target, 20), (task.Progress!.Amount, task.Progress.MaxAmount, task.Reward!.Amount));
        // The template must not be altered by generating from it, or every later task would be
        // scaled from a wrong base.
        Assert.Equal(4, config.Get("Kills")!.Progress!.Amount);
    }

    [Fact]
    public void A_completed_task_pays_once_and_its_set_lasts_until_the_next_day_even_with_the_clock_set_back()
    {
        ATaskMaster master = Begin();
        // Tutorial is disabled and comes only by way of the first pack; the unknown name after it
        // is filled with a generated task.
        Assert.Equal(["Tutorial", "Kills"], master.SaveData!.Data!.Select(task => task!.UID));
        List<EState> reported = [];
        master.EventTaskProgress += task => reported.Add(task.State);
        var counter = (Counter)master.ActiveTasks[1];

        // 3 of 4 is too little to claim. The next count completes the task, and the one after the
        // claim is ignored, so two events are reported and not three.
        counter.Count(3);
        Assert.Null(master.ClaimReward(1));
        rig.TakeError("Unable to get reward! Wrong state: NEW");
        counter.Count(1);
        Assert.Equal(10, master.ClaimReward(1)?.Amount);
        counter.Count(1);
        Assert.Equal([EState.NEW, EState.COMPLETE], reported);

        master = Begin();
        // A claimed task stays in the saved set but no longer gets an implementation, which leaves
        // one active.
        Assert.Equal((EState.REWARD_CLAIMED, 1), (master.SaveData!.Get(1)!.State, master.ActiveTasks.Count));

        // Fifteen hours from 09:30 is past midnight: a new day counts by date, not by 24 hours.
        rig.WallClock.Advance(TimeSpan.FromHours(15));
        master = Begin();
        // The new set follows the blueprint: MEDIUM gives 4 × 1.5 = 6, EASY 4, and HARD, which has
        // no pair in the list, the least target of 1. The 10 paid yesterday stays on the reward
        // road.
        Assert.Equal([6, 4, 1], master.SaveData!.Data!.Select(task => task!.Progress!.MaxAmount));
        Assert.Equal(10, master.SaveData.RewardRoad!.CurrentAmount);

        // With the clock set back a day the set is from a later day, and stays: that day has had its tasks.
        master.Save();
        DateTime created = master.SaveData.Created;
        rig.WallClock.Advance(TimeSpan.FromDays(-1));
        Assert.Equal(created, Begin().SaveData!.Created);
    }

    /// <summary>A clock moved on two days and back by one, where it paid a timer, gives that later day's set once.</summary>
    [Fact]
    public void A_new_set_is_dated_no_earlier_than_the_clock_has_paid()
    {
        // Call the start day 0. Time is paid up to day 2, so the set made on day 1 is dated day 2.
        // On day 2 it is therefore kept, and on day 3 a new one is made, which also moves
        // PaidClock.Until on.
        Begin().Save();
        DateTime paid = rig.WallClock.Now.UtcDateTime.AddDays(2);
        PaidClock.Reached(paid);
        rig.WallClock.Advance(TimeSpan.FromDays(1));
        ATaskMaster master = Begin();
        Assert.Equal(paid, master.SaveData!.Created);

        master.Save();
        rig.WallClock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(paid, Begin().SaveData!.Created);
        rig.WallClock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(paid.AddDays(1), Begin().SaveData!.Created);
        Assert.Equal(paid.AddDays(1), PaidClock.Until);
    }

    [Fact]
    public void A_replaced_task_stops_counting_and_so_do_all_when_the_master_goes()
    {
        ATaskMaster master = Begin();
        var old = (Counter)master.ActiveTasks[0];

        Assert.Equal("Kills", master.ReplaceTask(0)?.UID);
        // Loading by the key shows that the replacement was saved at once, without a call of Save.
        Assert.Equal("Kills", ATaskMaster.Load(master.SaveKey)!.Get(0)!.UID);
        Assert.False(old.Listens);

        // A copy of the list, so that the counters can still be examined after the master has been
        // destroyed.
        List<Counter> counters = [.. master.ActiveTasks.Cast<Counter>()];
        Assert.Equal([true, true], counters.Select(counter => counter.Listens));
        master.SceneObject.DestroyNow();
        Assert.DoesNotContain(counters, counter => counter.Listens);
    }

    [Fact]
    public void A_task_stays_when_there_is_nothing_to_replace_it_with()
    {
        // With nothing but disabled tasks there is none to generate. Of two tasks with the same
        // UID the first is kept, hence the target of 1 below.
        config.AllTasks = [Entry("Tutorial", EState.DISABLED, 1), Entry("Tutorial", EState.DISABLED, 2)];
        config.FirstTasksPack = ["Tutorial"];
        config.OnLoad();
        rig.TakeError("Duplicated Tasks! Tutorial");
        ATaskMaster master = Begin();

        Assert.Null(master.ReplaceTask(0));
        rig.TakeError("Unable to generate task!");
        rig.TakeError("Uanble to replace task!");
        Assert.Equal(1, master.SaveData!.Get(0)!.Progress!.MaxAmount);
        Assert.Single(master.ActiveTasks);
    }

    [Fact]
    public void The_reward_road_starts_over_after_its_last_reward()
    {
        ATaskMaster master = Begin();
        AProgress road = master.SaveData!.RewardRoad!;
        // 60 passes the last level's 50. Claiming that level sets the road back to its start, and
        // the 10 left over are not carried on.
        road.ReportProgress(60);

        Assert.Equal((false, true), (master.ClaimRewardRoad(0), master.ClaimRewardRoad(1)));
        Assert.Equal((0, 0, -1), (road.CurrentAmount, road.CurrentLevel, road.ClaimedReward));
    }

    private static FTask Entry(string uid, EState state, int target) =>
        new() { UID = uid, State = state, Progress = new Item("", "", target, target), Reward = new Item("", "", 10, 10) };

    /// <summary>
    /// Each call leaves the previous master behind with the old run, so tests must go on with the
    /// one returned. AllTasks has to be set before BeginPlay, which builds the tasks from it.
    /// </summary>
    private ATaskMaster Begin()
    {
        rig.Restart();
        ATaskMaster master = rig.Scene.Add(Node("Tasks", new ATaskMaster { AllTasks = config }));
        master.BeginPlay(new Counters());
        return master;
    }

    /// <summary>
    /// Gives the same kind of implementation for any task, so tests can cast ActiveTasks to
    /// Counter.
    /// </summary>
    private sealed class Counters : TaskImplementationFactory
    {
        public override ATaskImplementation GetImplementation(FTask initialState) => new Counter(initialState);
    }

    /// <summary>
    /// Opens the protected UpdateProgress to the tests, and keeps the last subscription state it
    /// was told as Listens.
    /// </summary>
    private sealed class Counter(FTask task) : ATaskImplementation(task)
    {
        public bool Listens { get; private set; }

        public void Count(int delta) => UpdateProgress(delta);

        protected override void ToggleSubscrptionToEvents(bool bSubscribe) => Listens = bSubscribe;
    }
}
