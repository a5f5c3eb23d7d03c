/*
 * Tests how damage, armour and timed effects change the user's hero in a StagedBattle made anew
 * for each case. Effects go in through Apply, which hands them to the hero's controller, and the
 * rig's clock then carries them to their end. A duration of -1 is used for an effect that must
 * outlast the test. Most checks compare a value while effects overlap with the value after some
 * have run out.
 */
using static KT.Constants.EffectKinds;
using static Kestrel.Tests.StagedBattle;

namespace Kestrel.Tests;

/// <summary>Hit points, and the effects that change a hero for a time or for good.</summary>
public sealed class HealthAndEffectTests : IDisposable
{
    private readonly StagedBattle battle = new();

    private CombatPawn Hero => battle.User;

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// The armour value is the share of damage let through: 0.5 turns 25 into 12.5, rounded to 12,
    /// and 27 into 13.5, rounded to 14. At 0 nothing gets through.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -25, -12)]
    [InlineData(0.5f, -27, -14)]
    [InlineData(0, -27, 0)]
    public void Armour_scales_a_hit_and_rounds_halves_to_even(float armor, int amount, int change)
    {
        Hero.Health.AddArmor(armor);
        Hero.Health.TakeDamage(new KT.Damage { MyCollider = Hero.ColliderTrigger, Amount = amount, InstigatorID = 1 });
        Assert.Equal(Hero.Health.MaxHP + change, Hero.Health.HP);
    }

    [Fact]
    public void Only_a_revive_changes_a_dead_hero()
    {
        List<int> deltas = [];
        Hero.Health.EventOnChange += (_, _, delta, _) => deltas.Add(delta);

        // The first 30 meets full health and raises no event. The blow of 5000 kills and is
        // reported in full, though health stops at 0; the last three changes meet a dead hero.
        foreach (int delta in new[] { 30, -5000, 0, 30, -1 })
            Hero.Health.DeltaHP(delta, 1);

        Assert.Equal([-5000], deltas);
        Assert.Equal((0, 1), (Hero.Health.HP, battle.State.CStatistics.Data[1].Kills));
        Assert.False(Hero.Health.HPCollider!.Enabled);
    }

    [Fact]
    public void Overlapping_armour_is_the_product_of_what_is_in_force()
    {
        Apply(Hero, Armor, 1, 0);
        Apply(Hero, Armor, 2, 0.5f);
        Apply(Hero, Armor, -1, 0.8f);

        List<float> seen = [];
        // The samples fall at 0.5, 1.5 and 2.5 seconds: 0 * 0.5 * 0.8 = 0, then 0.5 * 0.8 = 0.4
        // once the first has ended, then 0.8 alone.
        foreach (float seconds in new[] { 0.5f, 1, 1 })
        {
            battle.Rig.Run(seconds);
            seen.Add(Hero.Health.ArmorMF);
        }

        Assert.Equal([0, 0.4f, 0.8f], seen);
    }

    [Theory]
    [InlineData(0, 20.9f, 48, 120)]
    [InlineData(1, 1.5f, 60, 150)]
    public void Hit_points_keep_their_share_of_a_changed_maximum(float mode, float amount, int hp, int maxHP)
    {
        Health health = Hero.Health;
        health.MaxHP = 100;
        // Brings health to exactly 40 of 100. Mode 0 then raises the maximum by 20.9, cut to 120,
        // and 40 percent of that is 48; mode 1 multiplies by 1.5, giving 150 and 60.
        health.DeltaHP(40 - health.HP, 1);

        Apply(Hero, MaxHP, 1, mode, amount);
        battle.Rig.Step();
        Assert.Equal((hp, maxHP), (health.HP, health.MaxHP));
        battle.Rig.Run(1);
        Assert.Equal((40, 100), (health.HP, health.MaxHP));
    }

    [Fact]
    public void Removing_reverts_the_first_tracked_effect_only()
    {
        float speed = Hero.MoveComp.Speed;
        Apply(Hero, Speed, -1, 2);
        Apply(Hero, Speed, 9, 4);
        Apply(Hero, Speed, 9, 8);
        Hero.Controller!.RemoveEffect(Speed);
        battle.Rig.Step();
        // After one removal all three factors still hold, 2 * 4 * 8 = 64. The second removal takes
        // out the 4 and leaves 16, so the 2 of the endless effect stays.
        Assert.Equal(speed * 64, Hero.MoveComp.Speed);

        Hero.Controller.RemoveEffect(Speed);
        battle.Rig.Step();
        Assert.Equal(speed * 16, Hero.MoveComp.Speed);
    }

    [Fact]
    public void An_effect_keeps_its_time_through_a_death()
    {
        Apply(Hero, Reload, 1, 2);
        battle.Rig.Run(0.5f);
        Kill(Hero, battle.Bots[0]);
        battle.PayForRevive();

        // Of the effect's one second, half was used before the death. It holds at 0.8 and is gone
        // at 1.1, so the wait for the paid revive does not count.
        battle.Rig.Run(0.3f);
        Assert.Equal(0.5f, Hero.Gun.ReloadSpeedCoef);
        battle.Rig.Run(0.3f);
        Assert.Equal(1, Hero.Gun.ReloadSpeedCoef);
    }

    [Fact]
    public void An_active_skill_is_ready_when_chosen_and_again_after_its_cooldown()
    {
        CombatPawnController controller = Hero.Controller!;
        controller.ApplySkill(SkillUIDs.FullHeal);
        // Wounds the hero, tries the skill, and tells from full health whether it worked.
        bool HealsAfter(float seconds)
        {
            battle.Rig.Run(seconds);
            Hero.Health.DeltaHP(-10, 1);
            controller.UseActiveSkill(SkillUIDs.FullHeal);
            battle.Rig.Step();
            return Hero.Health.Percent == 1;
        }

        float cooldown = Configs.GetSkill(SkillUIDs.FullHeal)!.Cooldown;
        // The calls run from left to right and share one clock: the last two waits together make
        // up one cooldown since the first use.
        Assert.Equal([true, false, true], [HealsAfter(0), HealsAfter(cooldown - 1), HealsAfter(1)]);
    }
}
