using static Kestrel.Tests.StagedBattle;

namespace Kestrel.Tests;

/// <summary>
/// What the worn parts' levels are worth, how the zone closes in, when heroes fire and use their skills by themselves, the
/// rhythm of a burst, what a death leaves and where bots stand up, and the pauses before the match answers a death or a
/// departure.
/// </summary>
public sealed class BattleRuleTests
{
    [Theory]
    [InlineData(0, 0, 320, -9)]
    [InlineData(3, 0, 349, -9)]
    [InlineData(0, 10, 320, -12)]
    [InlineData(10, 10, 416, -12)]
    public void A_worn_bodys_level_raises_hit_points_and_a_heads_raises_damage(int bodyLevel, int headLevel, int hp, int hit)
    {
        using var battle = new StagedBattle(prepare: rig =>
        {
            rig.User.Inv.GetUserItem("Body", "0")!.MaxAmount = bodyLevel;
            rig.User.Inv.GetUserItem("Head", "0")!.MaxAmount = headLevel;
        });
        CombatPawn target = battle.Bots[0];
        Place(target, 0, 2);
        battle.Rig.Run(0.6f);
        var hurts = new List<int>();
        target.Health.EventOnChange += (_, _, delta, _) => hurts.Add(delta);

        battle.User.Gun.Fire();
        battle.Rig.Run(1);

        Assert.Equal((hp, hp), (battle.User.Health.HP, battle.User.Health.MaxHP));
        Assert.Equal([hit], hurts);
    }

    [Fact]
    public void The_zone_closes_in_evenly_over_the_match_time_and_then_holds()
    {
        using var battle = new StagedBattle();
        SafeArea zone = battle.Zone;
        float match = Configs.MatchTime();
        float Expected(float elapsed) =>
            zone.MyCollider.Radius * float.Lerp(zone.InitialScale.X, zone.MinScale.X, Math.Min(elapsed / match, 1));

        float start = zone.ElapsedTime;
        battle.Rig.Run(5);
        Assert.Equal(Expected(start + 5), zone.CurrentRadius, 0.01f);

        zone.ElapsedTime = match / 2;
        battle.Rig.Step();
        Assert.Equal(Expected(match / 2), zone.CurrentRadius, 0.05f);

        zone.ElapsedTime = match - 0.5f;
        battle.Rig.Run(2);
        Assert.Equal(Expected(match), zone.CurrentRadius, 0.001f);
    }

    /// <summary>The aim turns to the nearest hero within 20 units; automatic fire waits until it is within the gun's reach.</summary>
    [Theory]
    [InlineData(0.9f, true, true)]
    [InlineData(1.1f, true, false)]
    [InlineData(19.5f, true, false)]
    [InlineData(20.5f, false, false)]
    public void Automatic_fire_shoots_only_at_an_aimed_target_within_the_guns_reach(float distance, bool aims, bool fires)
    {
        using var battle = new StagedBattle();
        battle.Arm(battle.User, "Popgun");
        CombatPawn bot = battle.Bots[0];
        float reach = distance < 2 ? distance * battle.User.Gun.Range : distance;
        Place(bot, reach, 0);
        battle.Rig.Click("AutoFire");
        int shots = 0;
        battle.User.Gun.EventOnFire += () => shots++;

        battle.Rig.Run(2);

        Assert.Equal(aims, battle.User.MoveComp.TrackMe == bot.Transform);
        Assert.Equal(fires, shots > 0);
    }

    /// <summary>
    /// A bot strikes at the nearest hero up to half as far again as its gun reaches, not from further off. It decides anew only
    /// after 1.5 s, so closing in meanwhile changes nothing.
    /// </summary>
    [Theory]
    [InlineData(1.45f, true)]
    [InlineData(1.55f, false)]
    public void A_bot_fires_at_a_hero_within_one_and_a_half_times_its_guns_reach(float reaches, bool fires)
    {
        using var battle = new StagedBattle();
        CombatPawn bot = battle.Bots[0];
        Place(bot, 0, 0);
        Place(battle.User, 0, -reaches * bot.Gun.Range);
        battle.Rig.Step(2);
        int shots = 0;
        bot.Gun.EventOnFire += () => shots++;

        bot.HeroUI.EndPlay();
        bot.Controller!.Revive();
        battle.Rig.Run(1.2f);

        Assert.Equal(fires, shots > 0);
    }

    /// <summary>The last bot's fall, the user's and leaving by the settings are each answered after a pause.</summary>
    [Theory]
    [InlineData("win", 2)]
    [InlineData("fall", 2)]
    [InlineData("leave", 1.2f)]
    public void The_match_answers_a_deciding_moment_after_its_pause(string moment, float seconds)
    {
        using var battle = new StagedBattle();
        switch (moment)
        {
            case "win": Kill(battle.LeaveOneBot(), battle.User); break;
            case "fall": Kill(battle.User, battle.Bots[0]); break;
            default: battle.Mode.Settings_Exit(); break;
        }

        long from = battle.Rig.StepsTaken;
        battle.Rig.RunUntil(() => moment == "fall" ? battle.Offer.IsPanelShown : battle.Mode.CombatUI.UICombatEnd.SceneObject.IsActive);

        Assert.Equal(seconds, (battle.Rig.StepsTaken - from) / (float)Clock.StepsPerSecond, 0.05f);
    }

    [Fact]
    public void A_burst_fires_its_shots_the_rows_delay_apart()
    {
        using var battle = new StagedBattle();
        battle.Arm(battle.User, "BurstRifle");
        battle.Rig.Run(1.5f);
        var shots = new List<float>();
        battle.User.Gun.EventOnFire += () => shots.Add(battle.Rig.StepsTaken / (float)Clock.StepsPerSecond);

        battle.User.Gun.Fire();
        battle.Rig.Run(0.5f);

        Assert.Equal(3, shots.Count);
        Assert.All(shots.Zip(shots.Skip(1)), pair => Assert.Equal(0.1f, pair.Second - pair.First, 0.02f));
    }

    [Fact]
    public void About_three_deaths_in_four_leave_a_heal_behind()
    {
        using var battle = new StagedBattle();
        battle.State.ActiveMaxPlayers = battle.State.ActiveMaxPlayers with { Y = 1000 };
        battle.Zone.Enabled = false;
        List<EffectPickup> heals = [.. battle.Pickups.OfType<EffectPickup>().Where(pickup => pickup.EffectToAdd == "Heal")];

        int drops = 0;
        for (int death = 0; death < 200; death++)
        {
            CombatPawn bot = battle.Bots[death % battle.Bots.Count];
            battle.Rig.RunUntil(() => bot.Live);
            Kill(bot, battle.User);
            drops += heals.Count(heal => heal.SceneObject.ActiveSelf);
            heals.ForEach(heal => heal.SetObjectActive(false));
        }

        // 152 are expected; the bounds lie more than three standard deviations off.
        Assert.InRange(drops, 132, 172);
    }

    [Fact]
    public void A_bot_never_stands_up_within_15_units_of_the_user_wherever_the_user_stands()
    {
        using var battle = new StagedBattle();
        CombatEnvironment arena = battle.Mode.Env;
        List<Vector3> points = [.. Enumerable.Range(0, 20).Select(_ => arena.GetRespawnPoint()!.Position).Distinct()];

        foreach (Vector3 point in points)
        {
            Place(battle.User, point.X + 1, point.Y);
            foreach (Vector3 respawn in Enumerable.Range(0, 10).Select(_ => arena.GetRespawnPoint()!.Position))
                Assert.True(Vector3.Distance(respawn, battle.User.Transform.Position) > 15, $"{respawn} by the user at {point}");
        }
    }

    /// <summary>A bot heals in full below 30 % of its hit points, and makes itself invulnerable below 75 % while it sees an enemy.</summary>
    [Theory]
    [InlineData("FULL_HEAL", 0.25f, false, true)]
    [InlineData("FULL_HEAL", 0.35f, true, false)]
    [InlineData("INVULNERABILITY", 0.7f, true, true)]
    [InlineData("INVULNERABILITY", 0.7f, false, false)]
    [InlineData("INVULNERABILITY", 0.8f, true, false)]
    public void A_bot_uses_its_active_skill_when_its_rule_says(string skill, float health, bool enemyInSight, bool uses)
    {
        using var battle = new StagedBattle();
        CombatPawn bot = battle.Bots[0];
        Place(bot, 0, 0);
        Place(battle.User, 0, enemyInSight ? -5 : -28);
        bot.Controller!.ApplySkill(skill);
        battle.Rig.Step(2);

        bot.HeroUI.EndPlay();
        bot.Controller.Revive();
        bot.Health.DeltaHP(Maths.RoundToInt((health - 1) * bot.Health.MaxHP), CombatID.User);
        battle.Rig.Run(0.5f);

        Assert.Equal(uses, !bot.Controller.IsActiveSkillReadyToUse(skill));
        Assert.Equal(uses, skill == "FULL_HEAL" ? bot.Health.Percent == 1 : bot.Health.ArmorMF == 0);
    }
}
