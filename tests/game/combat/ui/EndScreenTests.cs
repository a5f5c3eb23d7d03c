/*
 * Checks what the end screen shows against what the battle paid. Each test starts its own battle
 * through the rig, brings it to an end by handing the HUD a result, by winning or by leaving, and
 * then reads labels and chest objects. Most readings wait until the whole show has played. The
 * rating case samples its label at every step instead, since the way up matters there as well as
 * the last value.
 */
using static Kestrel.Playtest.Staging;
using static KT.Constants;

namespace Kestrel.Tests;

public sealed class EndScreenTests : IDisposable
{
    /// <summary>
    /// Seconds after which the labels count as final. The counter test takes its last sample at
    /// this limit, so a show that lasted longer would fail on an unfinished number.
    /// </summary>
    private const float WholeShow = 20;

    private readonly GameRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(0.5f, 22, 2)]
    [InlineData(1, 5, 0)]
    [InlineData(0, 6, 1)]
    [InlineData(1, 47, 12)]
    public void The_counter_only_rises_and_ends_on_the_rating_paid(float performance, int rating, int badges)
    {
        rig.StartInBattle();
        HaltBots();
        List<string> achievements = [.. Enumerable.Repeat("Doublekill", badges)];
        Hud.OnCombatEnd(new CombatGameMode.CombatResult
        {
            PlayerStats = new() { Place = 3, Perfomance = performance, Achievements = achievements },
            Reward = [new Item(Inv.ResType, Inv.Rating, rating, 0)],
        });

        List<int> shown = [];
        // The label is read before each step, so the opening value is sampled too.
        for (int step = 0; step < WholeShow * Clock.StepsPerSecond; step++, rig.Step())
            shown.Add(int.Parse(Hud.UICombatEnd.RatingValue.Text, System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(shown.Order(), shown);
        Assert.Equal(rating, shown[^1]);
        Assert.Equal($"{(int)(performance * 100)}%", Hud.UICombatEnd.SliderValue.Text);
    }

    [Fact]
    public void Winning_the_last_of_the_first_battles_shows_the_chest_that_was_paid()
    {
        rig.StartInBattle(battlesFought: 4);
        // Taken before the win, because the chest that is paid will occupy this slot.
        int slot = rig.Game.LBController.FreeSlotIndex();
        UICombatEnd end = Win();

        // The battle's own scene is still loaded, while the configuration already names another
        // one for the battle to come.
        Assert.Equal(("Polygon", "Holdfast"), (rig.Scene.Name, Configs.GetCombatSceneName()));
        Image chest = Assert.Single(end.ChestDest.Transform.Children).SceneObject.Get<Image>();
        Assert.Equal("LootBox/" + rig.Game.LBController.GetMyBox(slot)!.UID, chest.Sprite!.Name);
        Assert.Equal(0, chest.Transform.LocalPosition.Length(), 1f);
        Assert.Equal(("#1", rig.Holding(Inv.Rating).ToText()), (end.PlaceStat.Text, end.RatingValue.Text));
        Assert.Equal((1, false), (rig.User.GetStat(UserStatsUIDs.TotalWins), end.FullSlotsGO.ActiveSelf));
    }

    [Fact]
    public void With_no_free_slot_the_chest_falls_off_the_screen()
    {
        rig.StartInBattle();
        rig.FillSlots();
        UICombatEnd end = Win();

        Assert.True(end.FullSlotsGO.IsActive);
        Assert.Empty(end.ChestDest.Transform.Children);
        Assert.True(Canvas.ScreenCentre(Assert.Single(end.EmotyChestParent.Transform.Children).RectTransform).Y < -200);
    }

    [Fact]
    public void Leaving_before_anyone_is_placed_shows_the_last_place_and_pays_the_least()
    {
        rig.StartInBattle();
        HaltBots();
        string heroesLeft = Hud.LeftStatLabel.Text;

        rig.Click("Menu");
        rig.Click("ExitBattle");
        UICombatEnd end = rig.WaitForEndScreen();
        rig.Run(WholeShow);

        // With a performance of 0% the rating reward pays just the lower bound of its range.
        int least = Configs.I.PolygonCombat.CombatRatingReward.Amount;
        Assert.Equal(("#" + heroesLeft, "0%", least.ToText()), (end.PlaceStat.Text, end.SliderValue.Text, end.RatingValue.Text));
        Assert.Equal(least, rig.Holding(Inv.Rating));
        Assert.Equal(["Home"], rig.LiveButtons().Select(button => button.SceneObject.Name));
    }

    private UICombatEnd Win()
    {
        rig.BeatEveryBot();
        UICombatEnd end = rig.WaitForEndScreen();
        rig.Run(WholeShow);
        return end;
    }
}
