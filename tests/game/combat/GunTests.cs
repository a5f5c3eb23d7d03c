/*
 * Tests firing, damage and the exchange of guns between the user's hero and the first bot, who is
 * mostly the target. xUnit builds the class anew for each case, so every case has its own battle,
 * and Dispose ends it. A test places the heroes, arms the user if needed, subscribes to the
 * target's health event, fires, and runs the rig until the shots have had their effect. Expected
 * damage comes from the shipped gun rows and battle tuning, so it follows changes to that data.
 */
using KT.Scenes;
using static Kestrel.Tests.StagedBattle;

namespace Kestrel.Tests;

/// <summary>Firing, what shots do, and taking and dropping guns.</summary>
public sealed class GunTests : IDisposable
{
    private readonly StagedBattle battle = new();

    private CombatPawn Hero => battle.User;
    private float GunsCollected => battle.Rig.User.GetStat(KT.Constants.UserStatsUIDs.GunsCollected);

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// Each row gives a gun, the distance to the target and the hits expected from one call of
    /// Fire. BurstRifle lands three, and the last row puts the target out of reach of the gloves.
    /// </summary>
    [Theory]
    [InlineData("Gloves", 2.5f, 1)]
    [InlineData("Cutlass", 3.6f, 1)]
    [InlineData("BurstRifle", 5, 3)]
    [InlineData("LongRifle", 5, 1)]
    [InlineData("Popgun", 5, 1)]
    [InlineData("RayGun", 6, 1)]
    [InlineData("Bazooka", 7, 1)]
    [InlineData("Bomb", 7, 1)]
    [InlineData("Gloves", 5, 0)]
    public void A_firing_deals_its_rows_damage_to_the_target_and_none_to_the_shooter(string gun, float distance, int hits)
    {
        CombatPawn target = battle.Bots[0];
        if (gun != "Gloves")
            battle.Arm(Hero, gun);
        Place(Hero, -1, -1);
        // 0.7071 is the cosine of 45 degrees, so the target stands at the given distance on the
        // diagonal: 5 puts it at about (2.54, 2.54), seen from (-1, -1).
        Place(target, -1 + distance * 0.7071f, -1 + distance * 0.7071f);
        battle.Rig.Run(0.6f);
        List<(int, int)> hurts = [];
        // Records losses with the ID of whoever caused them; gains in health are left out.
        target.Health.EventOnChange += (_, _, delta, by) => hurts.AddRange(delta < 0 ? [(delta, by)] : []);

        Hero.Gun.Fire();
        battle.Rig.Run(1);

        FGun row = Hero.Gun.GunData!;
        // A melee row holds its damage in the ScatterAngle of its first shot, while other guns
        // take it from their projectile data.
        float damage = row.Type == FGun.EType.MELEE ? row.Shots[0].ScatterAngle : Hero.Gun.PData!.Damage;
        // A bullet without an entry in the tuning counts as contact damage 0. Otherwise one
        // contact hit is expected ahead of the regular ones, so a gun with one hit then gives two
        // entries.
        int contact = BattleTuning.Load(ContentFiles.Shipped).Shots
            .FirstOrDefault(shot => shot.UID == row.Shots[0].BulletUID)?.ContactDamage ?? 0;
        IEnumerable<int> amounts = Enumerable.Repeat(Maths.RoundToInt(damage * Hero.Gun.DMGMF), hits);
        Assert.Equal((contact == 0 ? amounts : amounts.Prepend(contact)).Select(amount => (amount, CombatID.User)), hurts);
        Assert.Equal(1, Hero.Health.Percent);
    }

    [Fact]
    public void A_quickened_melee_weapon_lands_every_swing()
    {
        CombatPawn target = battle.Bots[0];
        Place(target, 0, 2);
        battle.Rig.Run(0.6f);
        // The coefficient scales the weapon's cooldown to 0.3 seconds, whatever its row says,
        // which fits the 0.35 seconds allowed for each swing below.
        Hero.Gun.ReloadSpeedCoef = 0.3f / Hero.Gun.GunData!.FireCooldown;
        int hurts = 0;
        target.Health.EventOnChange += (_, _, _, _) => hurts++;

        for (int swing = 0; swing < 3; swing++)
        {
            Hero.Gun.Fire();
            battle.Rig.RunUntil(() => Hero.Gun.CanFire, withinSeconds: 0.35f);
        }

        Assert.Equal(3, hurts);
    }

    [Fact]
    public void A_swing_does_not_outlive_its_heros_death()
    {
        CombatPawn target = battle.Bots[0];
        Place(target, 0, 2);
        battle.Rig.Run(0.6f);
        int hurts = 0;
        target.Health.EventOnChange += (_, _, _, by) => hurts += by == CombatID.User ? 1 : 0;
        Hero.Gun.Fire();
        battle.Rig.Step(2);

        // With a life in reserve the hero stands up again during the run, so a leftover swing
        // would have a living owner to strike for.
        Hero.Revives = 1;
        Kill(Hero, target);
        battle.Rig.Run(0.5f);

        Assert.Equal((true, 1), (Hero.Live, hurts));
    }

    [Fact]
    public void Only_the_gun_in_hand_reports_a_shot_and_it_comes_back_from_the_pool_at_rest()
    {
        battle.Arm(Hero, "Popgun");
        List<GunVisual> models = Hero.SceneObject.FindAllInChildren<GunVisual>();

        Hero.Gun.Fire();
        Assert.Equal([false, true], models.Select(model => model.MuzzleVFX!.ActiveSelf));

        Hero.DropTheWeapon();
        // The list was taken before the drop, so this is the same model that flashed, looked at
        // after it has left the hand.
        Assert.False(models[1].MuzzleVFX!.ActiveSelf);
    }

    [Fact]
    public void A_beam_ends_when_its_gun_is_dropped_and_does_not_come_back_with_it()
    {
        battle.Arm(Hero, "RayGun");
        Hero.Gun.Fire();
        CombatProjectile beam = Hero.SceneObject.FindInChildren<CombatProjectile>()!;
        Assert.True(beam.IsActiveAndEnabled);

        Hero.DropTheWeapon();
        battle.Arm(Hero, "RayGun");
        // Checked at once and again two steps later: the beam must be inactive when the gun
        // returns, and then no longer hang on the hero.
        Assert.False(beam.IsActiveAndEnabled);
        battle.Rig.Step(2);
        Assert.Null(Hero.SceneObject.FindInChildren<CombatProjectile>());
    }

    [Fact]
    public void A_gun_is_taken_unasked_only_by_an_unarmed_hero_and_only_that_counts_as_collected()
    {
        Button swap = battle.Rig.Scene.Find<UISwitchWeaponButton>()!.SceneObject.Get<Button>();
        foreach (string gun in new[] { "Popgun", "Gatling" })
        {
            // Both guns are put under the hero in turn. The empty hands take the Popgun, and the
            // Gatling stays on the ground until the button is clicked.
            battle.PickupOf(gun).Placed(0, 0, 0).SetObjectActive(true);
            battle.Rig.Step(2);
        }

        Assert.Equal(("Popgun", 1), (Hero.Gun.GunData!.VisualID, GunsCollected));
        battle.Rig.Click(swap);
        Assert.Equal(("Gatling", 2), (Hero.Gun.GunData.VisualID, GunsCollected));
        Assert.True(battle.PickupOf("Popgun").IsActiveAndEnabled);

        // Death puts the gloves back in hand, and the count of collected guns stays at 2.
        Kill(Hero, battle.Bots[0]);
        Assert.Equal(("Gloves", 2), (Hero.Gun.GunData.VisualID, GunsCollected));
    }
}
