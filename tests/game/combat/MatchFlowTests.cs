/*
 * Tests what follows a death and how a match is decided, on a StagedBattle made anew for each
 * case. Kill takes all of a victim's health in the name of a killer, LeaveOneBot brings the match
 * down to two heroes, and Finish runs to the end screen and returns whether a win was booked and
 * at which place. The order of kills and rig steps matters, since several cases depend on two
 * things happening before the next step.
 */
using static Kestrel.Tests.StagedBattle;

namespace Kestrel.Tests;

/// <summary>Deaths, respawns, revives and every way in which a match ends.</summary>
public sealed class MatchFlowTests : IDisposable
{
    private readonly StagedBattle battle = new();

    private CombatPawn Hero => battle.User;
    private int Hard => battle.Rig.Holding(KT.Constants.Inv.Hard);

    public void Dispose() => battle.Dispose();

    [Fact]
    public void A_kill_pays_experience_places_everyone_and_brings_the_bot_back_at_the_users_level()
    {
        CombatPawn bot = battle.Bots[0];
        (int entered, int all) = battle.State.ActiveMaxPlayers;
        int experience = Hero.Levels.CurrentAmount;
        // The level is raised before the kill so that the returning bot can copy it. The expected
        // experience still builds on the amount read earlier, so setting a level must leave that
        // amount alone.
        Hero.Levels.SetLevel(10);

        Kill(bot, Hero);
        battle.Rig.Step(2);

        Assert.Equal(experience + Configs.XPForKillInCombat(), Hero.Levels.CurrentAmount);
        // X counts the heroes that have entered and Y the heroes in all; the bot's return uses up
        // one more entry.
        Assert.Equal((all, entered + 1), (battle.State.GetPlayerStatistics().Place, battle.State.ActiveMaxPlayers.X));
        Assert.Equal((true, 10), (bot.Live, bot.Levels.CurrentLevel));
        // The table holds how often each skill was taken, so its sum is the number of choices: the
        // scaled level less one.
        Assert.Equal(Maths.RoundToInt(10 * Configs.AILevelScale().X) - 1, bot.Controller!.SkillsTable.Values.Sum());
    }

    [Fact]
    public void The_last_hero_standing_wins_and_is_paid()
    {
        Kill(battle.LeaveOneBot(), Hero);

        Assert.Equal((true, 1), battle.Finish());
        Assert.Equal(battle.Rig.Game.LastReward![^1].Amount, battle.Rig.Holding(KT.Constants.Inv.Rating));
        Assert.Equal(2, battle.State.CStatistics.Data[battle.Bots[0].FCPlayer.UID].Place);
    }

    [Fact]
    public void The_user_wins_when_no_bot_can_enter_any_more()
    {
        battle.Rig.Tolerate("No more Respawn points!");
        battle.Rig.Tolerate("There are no available safe spawn points!");
        // With a total of 30, entries remain when the bots fall. The win therefore has to come
        // from the lack of spawn points in a zone of radius 3, which also logs the two tolerated
        // messages.
        battle.State.ActiveMaxPlayers = battle.State.ActiveMaxPlayers with { Y = 30 };
        battle.ShrinkZoneTo(3);

        battle.Bots.ForEach(bot => Kill(bot, Hero));

        Assert.Equal((true, 1), battle.Finish());
    }

    [Fact]
    public void A_win_after_a_revive_is_first_place()
    {
        CombatPawn last = battle.LeaveOneBot();
        Kill(Hero, last);
        battle.Rig.Run(1);
        // The last bot falls by its own hand while the user is dead and waiting for the offer, so
        // the match can be won only by coming back.
        Kill(last, last);

        battle.PayForRevive();

        Assert.Equal((true, 1), battle.Finish());
    }

    [Fact]
    public void An_extra_life_stands_the_user_up_invulnerable_and_wins_if_the_last_bot_fell_too()
    {
        CombatPawn last = battle.LeaveOneBot();
        Hero.Revives = 1;
        Kill(Hero, last);
        // No step runs between the two deaths, so the bot falls before the user's extra life has
        // been used.
        Kill(last, Hero);

        battle.Rig.Step(3);
        Assert.Equal((true, 0, 0f), (Hero.Live, Hero.Revives, Hero.Health.ArmorMF));
        Assert.Equal((true, 1), battle.Finish());
    }

    [Fact]
    public void The_blast_that_took_a_life_does_not_hurt_the_hero_who_stands_up_in_it()
    {
        Hero.Revives = 1;
        // The blast takes exactly the hero's full health. A second hit after the revive would show
        // as lost health or another death.
        var blast = TheObjectPool.Get("RocketBlast", Hero.Transform.Position, Quaternion.Identity)!.Get<Damage>();
        (blast.Amount, blast.InstigatorID) = (-Hero.Health.MaxHP, 1);

        battle.Rig.Run(0.5f);

        Assert.Equal((0, 1f), (Hero.Revives, Hero.Health.Percent));
    }

    [Fact]
    public void An_extra_life_chosen_in_the_step_of_a_death_takes_the_place_of_the_offer()
    {
        Hero.Controller!.ApplySkill("EXTRA_LIFE");
        Kill(Hero, battle.Bots[0]);

        // Three seconds give an offer time to appear if the extra life had not replaced it.
        battle.Rig.Run(3);

        Assert.Equal((true, false, false), (Hero.Live, battle.Offer.IsPanelShown, battle.State.bPlayerReviveIsInProgress));
    }

    [Fact]
    public void An_unanswered_offer_loses_at_the_place_of_the_death()
    {
        // LeaveOneBot runs before the kill, so two heroes are left and the user's death means
        // second place.
        Kill(Hero, battle.LeaveOneBot());
        Assert.Equal((false, 2), battle.Finish());
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(2.1f)]
    [InlineData(4)]
    public void Leaving_after_a_death_ends_the_offer(float secondsAfterDeath)
    {
        Kill(Hero, battle.Bots[0]);
        battle.Rig.Run(secondsAfterDeath);
        int before = Hard;

        battle.Mode.Settings_Exit();
        battle.Rig.Run(1.1f);
        // The handler is called directly because the panel should be gone by now; a late payment
        // must neither take currency nor revive the hero.
        battle.Offer.OnPayClick();

        Assert.Equal((false, false, before), (battle.Offer.IsPanelShown, Hero.Live, Hard));
        Assert.False(battle.Finish().Won);
    }

    /// <summary>
    /// Rows give the performance and the exact lowest and highest level among all bot parts. Around
    /// the user's own 3 and 4, a performance of 0 gives 0 to 3 and a performance of 1 gives 3 to 6.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(0.5f, 2, 5)]
    [InlineData(1, 3, 6)]
    public void Bots_wear_the_users_rarity_at_levels_that_follow_performance(float performance, int lowest, int highest)
    {
        (KTGameInstance.GetUserHead().MaxAmount, KTGameInstance.GetUserBody().MaxAmount) = (3, 4);
        battle.Rig.User.UpdateStat(KT.Constants.UserStatsUIDs.AveragePerfomance, performance, true);

        CombatStartData roster = CombatGameMode.GenerateCombatStartData(60, 60);
        // The first player of the roster is skipped as the user; heads and bodies are pooled, so
        // the limits hold for both together.
        List<Item> parts = [.. roster.Players.Skip(1).SelectMany(bot => new[] { bot.Head, bot.Body })];

        Assert.Equal((lowest, highest), (parts.Min(part => part.MaxAmount), parts.Max(part => part.MaxAmount)));
        Assert.All(parts, part => Assert.Equal(FHeroPart.ERarity.COMMON, Configs.GetHeroPartInfo(part)!.Rarity));
    }
}
