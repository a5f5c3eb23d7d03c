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
    public void AKillPaysExperiencePlacesEveryoneAndBringsTheBotBackAtTheUsersLevel()
    {
        CombatPawn bot = battle.Bots[0];
        (int entered, int all) = battle.State.ActiveMaxPlayers;
        int experience = Hero.Levels.CurrentAmount;
        Hero.Levels.SetLevel(10);

        Kill(bot, Hero);
        battle.Rig.Step(2);

        Assert.Equal(experience + Configs.XPForKillInCombat(), Hero.Levels.CurrentAmount);
        Assert.Equal((all, entered + 1), (battle.State.GetPlayerStatistics().Place, battle.State.ActiveMaxPlayers.X));
        Assert.Equal((true, 10), (bot.Live, bot.Levels.CurrentLevel));
        Assert.Equal(Maths.RoundToInt(10 * Configs.AILevelScale().X) - 1, bot.Controller!.SkillsTable.Values.Sum());
    }

    [Fact]
    public void TheLastHeroStandingWinsAndIsPaid()
    {
        Kill(battle.LeaveOneBot(), Hero);

        Assert.Equal((true, 1), battle.Finish());
        Assert.Equal(battle.Rig.Game.LastReward![^1].Amount, battle.Rig.Holding(KT.Constants.Inv.Rating));
        Assert.Equal(2, battle.State.CStatistics.Data[battle.Bots[0].FCPlayer.UID].Place);
    }

    [Fact]
    public void TheUserWinsWhenNoBotCanEnterAnyMore()
    {
        battle.Rig.Tolerate("No more Respawn points!");
        battle.Rig.Tolerate("There are no available safe spawn points!");
        battle.State.ActiveMaxPlayers = battle.State.ActiveMaxPlayers with { Y = 30 };
        battle.ShrinkZoneTo(3);

        battle.Bots.ForEach(bot => Kill(bot, Hero));

        Assert.Equal((true, 1), battle.Finish());
    }

    [Fact]
    public void AWinAfterAReviveIsFirstPlace()
    {
        CombatPawn last = battle.LeaveOneBot();
        Kill(Hero, last);
        battle.Rig.Run(1);
        Kill(last, last);

        battle.PayForRevive();

        Assert.Equal((true, 1), battle.Finish());
    }

    [Fact]
    public void AnExtraLifeStandsTheUserUpInvulnerableAndWinsIfTheLastBotFellToo()
    {
        CombatPawn last = battle.LeaveOneBot();
        Hero.Revives = 1;
        Kill(Hero, last);
        Kill(last, Hero);

        battle.Rig.Step(3);
        Assert.Equal((true, 0, 0f), (Hero.Live, Hero.Revives, Hero.Health.ArmorMF));
        Assert.Equal((true, 1), battle.Finish());
    }

    [Fact]
    public void AnUnansweredOfferLosesAtThePlaceOfTheDeath()
    {
        Kill(Hero, battle.LeaveOneBot());
        Assert.Equal((false, 2), battle.Finish());
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(2.1f)]
    [InlineData(4)]
    public void LeavingAfterADeathEndsTheOffer(float secondsAfterDeath)
    {
        Kill(Hero, battle.Bots[0]);
        battle.Rig.Run(secondsAfterDeath);
        int before = Hard;

        battle.Mode.Settings_Exit();
        battle.Rig.Run(1.1f);
        battle.Offer.OnPayClick();

        Assert.Equal((false, false, before), (battle.Offer.IsPanelShown, Hero.Live, Hard));
        Assert.False(battle.Finish().Won);
    }

    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(0.5f, 2, 5)]
    [InlineData(1, 3, 6)]
    public void BotsWearTheUsersRarityAtLevelsThatFollowPerformance(float performance, int lowest, int highest)
    {
        (KTGameInstance.GetUserHead().MaxAmount, KTGameInstance.GetUserBody().MaxAmount) = (3, 4);
        battle.Rig.User.UpdateStat(KT.Constants.UserStatsUIDs.AveragePerfomance, performance, true);

        CombatStartData roster = CombatGameMode.GenerateCombatStartData(60, 60);
        List<Item> parts = [.. roster.Players.Skip(1).SelectMany(bot => new[] { bot.Head, bot.Body })];

        Assert.Equal((lowest, highest), (parts.Min(part => part.MaxAmount), parts.Max(part => part.MaxAmount)));
        Assert.All(parts, part => Assert.Equal(FHeroPart.ERarity.COMMON, Configs.GetHeroPartInfo(part)!.Rarity));
    }
}
