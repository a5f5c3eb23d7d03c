/*
 * Tests when the lobby asks the player to rate the game and what it keeps of the answer.
 * IsAskedAtStart starts the lobby anew with a given number of wins, so a second call in one test
 * doubles as a restart that must respect what the earlier start saved. Store replaces the review
 * service where a test needs to decide its answers.
 */
using static KT.Constants;

namespace Kestrel.Tests;

public sealed class RateUsTests : IDisposable
{
    private readonly GameRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("RateUsNo", true)]
    [InlineData("CloseRateUs", true)]
    [InlineData("RateUsYes", false)]
    public void An_answer_outlasts_a_restart_and_a_refusal_holds_for_three_days(string button, bool refusal)
    {
        // A yes goes on to the review flow, which logs "no store here", so the absence of that
        // line marks a refusal. The clock then stops at 71.9 h, just short of three days, and at
        // exactly 72 h, when a refusal lapses but a yes still holds.
        Assert.True(IsAskedAtStart());
        rig.Click(button);
        rig.Run(0.7f);
        Assert.Null(rig.Scene.Find<UIRateUs>());
        Assert.Equal(refusal, !rig.Log.Entries.Exists(entry => entry.Message.Contains("no store here")));

        rig.WallClock.Advance(TimeSpan.FromHours(71.9));
        Assert.False(IsAskedAtStart());
        rig.WallClock.Advance(TimeSpan.FromHours(0.1));
        Assert.Equal(refusal, IsAskedAtStart());
    }

    [Fact]
    public void It_takes_three_whole_wins() => Assert.False(IsAskedAtStart(wins: 2.9f));

    [Fact]
    public void It_lets_the_box_of_the_third_win_land_first()
    {
        rig.StartInLobby(prepare: _ =>
        {
            rig.User.UpdateStat(UserStatsUIDs.TotalWins, 3);
            rig.Game.LBController.AddBox("RareBox");
        });
        SceneObject box = rig.Scene.Find<CombatRewardAnimation>()!.SceneObject;
        Assert.True(box.IsActive);

        // The prompt may appear only after the reward animation has been put away, so the box must
        // be inactive by then.
        rig.RunUntil(() => rig.Scene.Find<UIRateUs>() is not null, withinSeconds: 3);
        Assert.False(box.IsActive);
    }

    [Fact]
    public void An_unreadable_refusal_time_counts_as_long_ago()
    {
        rig.Start();
        Persistence.SaveEncrypted(RateUsController.RateUsResultSaveKey, RateUsController.Refused);
        Persistence.SaveEncrypted(RateUsController.RateUsLastShow, "the other day");
        rig.Step();

        Assert.True(IsAskedAtStart());
    }

    [Theory]
    [InlineData("NO_STORE", null, null)]
    [InlineData(null, "NO_LAUNCH", "ticket")]
    public void An_error_of_the_store_is_logged_and_the_yes_stands(string? onRequest, string? onLaunch, string? launchedWith)
    {
        var store = new Store(onLaunch);
        rig.Host = rig.Host with { Reviews = store };
        Assert.True(IsAskedAtStart());
        rig.Click("RateUsYes");
        rig.Run(1);

        // The request stays pending until this point. With NO_STORE the launch is never reached
        // and LaunchedWith stays null; otherwise "ticket" is handed on and the launch itself
        // fails.
        store.Requested.SetResult(new ReviewStep(onRequest, "ticket"));
        rig.Runtime.Step();

        rig.TakeError(onRequest ?? onLaunch!);
        Assert.Equal(launchedWith, store.LaunchedWith);
        Assert.False(IsAskedAtStart());
    }

    private bool IsAskedAtStart(float wins = 3)
    {
        rig.StartInLobby(prepare: _ => rig.User.UpdateStat(UserStatsUIDs.TotalWins, wins, true));
        // A missing prompt and one whose panel is hidden both count as not asked.
        return rig.Scene.Find<UIRateUs>() is { IsPanelShown: true };
    }

    private sealed class Store(string? launchError) : IReviewFlow
    {
        public TaskCompletionSource<ReviewStep> Requested { get; } = new();

        public object? LaunchedWith { get; private set; }

        public Task<ReviewStep> Request() => Requested.Task;

        public Task<ReviewStep> Launch(object? info)
        {
            LaunchedWith = info;
            return Task.FromResult(new ReviewStep(launchError));
        }
    }
}
