/*
 * Tests a bot's single decisions on a StagedBattle, where bots start with their routines stopped,
 * and whole battles on a seeded GameRig. The staged tests set positions, guns and pickups first,
 * then restart the bot's thinking with Awaken or drive one AI state by hand. The outcome is read
 * from the bot's controller or pawn after the rig has run.
 */
using static Kestrel.Tests.StagedBattle;
using EAIState = KT.AIBehaviourTree.EAIState;

namespace Kestrel.Tests;

/// <summary>What bots decide, and that whole battles against them end and repeat.</summary>
public sealed class BotTests
{
    [Theory]
    [InlineData(false, 1, 5, "Popgun", EAIState.SEARCH_FOR_GUN, 0.25f)]
    [InlineData(true, 1, 5, "Popgun", EAIState.KEEP_DISTANCE, 0)]
    [InlineData(true, 0.2f, 5, "Heal", EAIState.MOVE_TO, 0.25f)]
    [InlineData(true, 0.2f, 28, "Heal", EAIState.MOVE_TO, 25)]
    [InlineData(false, 1, 28, "Heal", EAIState.MOVE_TO, 0)]
    public void The_first_rule_that_applies_decides(
        bool armed, float health, float userDistance, string inSight, EAIState state, float stop)
    {
        using var battle = new StagedBattle();
        CombatPawn bot = battle.Bots[0];
        var mind = (AIController)bot.Controller!;
        if (armed)
            battle.Arm(bot, "Gatling");
        Place(bot, 0, 0);
        Place(battle.User, 0, -userDistance);
        battle.Rig.Step(2);
        // "Heal" is no gun's name but selects the first effect pickup; other names are looked up
        // by visual ID. At (5, 5) the pickup lies about 7.1 from the bot.
        PickupItem pickup = inSight == "Heal" ? battle.Pickups.First(item => item is EffectPickup) : battle.PickupOf(inSight);
        pickup.Placed(5, 5, 0).SetObjectActive(true);

        Awaken(bot);
        // A health of 1 gives a change of 0, and 0.2 takes four fifths of the maximum. The wound
        // follows Awaken, so the revive cannot come after it.
        bot.Health.DeltaHP((int)((health - 1) * bot.Health.MaxHP), 0);
        battle.Rig.Step(2);

        Assert.Equal((state, stop), (mind.EState, mind.BB.StopDistance));
    }

    [Fact]
    public void A_bot_sees_others_but_never_itself_also_after_a_respawn()
    {
        using var battle = new StagedBattle();
        CombatPawn bot = battle.Bots[0];
        Kill(bot, battle.User);
        battle.Rig.Step(2);

        // The user at the origin is now about 4.2 away and the other bots are at y = 29. A bot
        // that saw itself would find itself nearest, at distance 0.
        Place(bot, 3, 3);
        battle.Rig.Step(2);

        Assert.Same(battle.User.Transform, ((AIController)bot.Controller!).Perception!.GetNearestHero());
    }

    [Fact]
    public void A_bot_fetches_the_gun_that_lies_in_the_very_centre()
    {
        using var battle = new StagedBattle();
        // The user starts on the centre unarmed and would take the gun itself, so it has to leave
        // first.
        Place(battle.User, 0, -25);
        Place(battle.Bots[0], 4, 4);
        battle.Rig.Step(2);
        battle.Pickups.First(item => item is WeaponPickup && item.Transform.Position.XY().IsZero()).SetObjectActive(true);

        Awaken(battle.Bots[0]);
        battle.Rig.Run(2);

        Assert.True(battle.Bots[0].HasGun);
    }

    [Fact]
    public void A_move_is_done_when_the_agent_has_come_as_near_as_it_can()
    {
        using var battle = new StagedBattle();
        var mind = (AIController)battle.Bots[0].Controller!;
        (mind.BB.TargetPos, mind.BB.StopDistance) = (new Vector3(-6, 60, 0), 0);
        var move = new AIStateMoveTo();

        // The state is begun and ticked by hand because the bot's own routines are stopped; bDone
        // is read after a single tick that follows the agent's arrival.
        move.BeginPlay(mind);
        battle.Rig.RunUntil(() => mind.Agent!.NMAgent.HasArrived);
        move.Tick(Clock.Delta);

        Assert.True(move.bDone);
    }

    [Theory]
    [InlineData(0, PlayStyle.Skilled)]
    [InlineData(5, PlayStyle.Skilled)]
    [InlineData(0, PlayStyle.Novice)]
    public void A_whole_battle_ends_with_no_bot_stuck_and_the_same_seed_repeats_it(int battlesFought, PlayStyle player)
    {
        // Each call builds and disposes its own rig with seed 7, so the second battle inherits
        // nothing from the first.
        BattleOutcome Play()
        {
            using var rig = new GameRig(seed: 7);
            rig.StartInBattle(battlesFought);
            return BattleOutcome.Play(rig, player);
        }

        BattleOutcome first = Play();

        Assert.True(first.Finished);
        Assert.Empty(first.StuckBots);
        Assert.Equal(first.Summary, Play().Summary);
    }

    /// <summary>A revive starts its thinking afresh.</summary>
    private static void Awaken(CombatPawn bot)
    {
        bot.HeroUI.EndPlay();
        bot.Controller!.Revive();
    }
}
