using static Kestrel.Tests.StagedBattle;

namespace Kestrel.Tests;

/// <summary>What the worn parts' levels are worth, how the zone closes in, and when the user's hero aims and fires by itself.</summary>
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
}
