/*
 * Plays out arena rules on a staged battle: damage and warning outside the zone, revival, heal
 * drops, respawn points and the reach of pickups. The zone tests place the hero first, then shrink
 * the zone with ShrinkWithBotsInside and count health changes with HurtsWithin. The pickup test
 * takes its distances from the drawn meshes, so that looks and rules are held together.
 */
using static Kestrel.Tests.StagedBattle;

namespace Kestrel.Tests;

/// <summary>The safe zone, and pickups that come back into play.</summary>
public sealed class ArenaRuleTests : IDisposable
{
    private readonly StagedBattle battle = new();

    private CombatPawn Hero => battle.User;
    private bool IsWarned => battle.Zone.DangerZoneAlert.ActiveSelf;

    public void Dispose() => battle.Dispose();

    [Fact]
    public void The_zone_hurts_and_warns_outside_and_stops_inside()
    {
        // The zone shrinks to 15, so 25 from the centre is outside and 5 is inside.
        Place(Hero, 0, -25);
        ShrinkWithBotsInside();
        // The zone hurts once a second, which makes two hurts in two seconds.
        Assert.Equal((2, true), (HurtsWithin(2), IsWarned));

        Place(Hero, 0, -5);
        Assert.Equal((0, false), (HurtsWithin(2), IsWarned));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hero_revived_outside_suffers_the_zone_once(bool diedInside)
    {
        Place(Hero, 0, -25);
        // In one case the hero dies before the zone has passed him, in the other he is already
        // suffering from it. If death or revival left him registered twice, three seconds would
        // bring six hurts instead of three.
        if (!diedInside)
            ShrinkWithBotsInside();
        Kill(Hero, battle.Bots[0]);
        ShrinkWithBotsInside();

        battle.PayForRevive();
        battle.Rig.Run(0.5f);

        Assert.Equal((3, true), (HurtsWithin(3), IsWarned));
    }

    [Fact]
    public void A_drop_lands_on_walkable_ground_until_the_reserve_is_used_up()
    {
        List<BoxCollider2D> walls =
            battle.Rig.Scene.FindAll<BoxCollider2D>().FindAll(box => box.SceneObject.Layer == Layer.Obstacle);
        List<EffectPickup> heals = [.. battle.Pickups.OfType<EffectPickup>().Where(pickup => pickup.EffectToAdd == "Heal")];

        // Spreads the drops over the whole list of walls: with 4 heals and 20 walls it aims at
        // walls 0, 5, 10 and 15. Each target is blocked, so the drop has to move to open ground.
        for (int i = 0; i < heals.Count; i++)
            Assert.True(battle.Mode.Env.PlaceEffectPickup("Heal", walls[i * walls.Count / heals.Count].Transform.Position));

        Assert.All(heals, heal => Assert.True(Navigation.TryFindNearest(heal.Transform.Position, 0.01f, out _)));
        // All heals now lie in the arena, so even a free spot is refused.
        Assert.False(battle.Mode.Env.PlaceEffectPickup("Heal", Vector3.Zero));
    }

    [Fact]
    public void Bots_respawn_inside_the_zone_and_away_from_the_user()
    {
        // The hero is inside the radius of 28, so the zone alone does not rule out points near
        // him.
        Place(Hero, 0, -25);
        battle.ShrinkZoneTo(28);

        for (int i = 0; i < 20; i++)
        {
            Vector3 point = battle.Mode.Env.GetRespawnPoint()!.Position;
            Assert.True(point.Length() <= 28 && Vector3.Distance(point, Hero.Transform.Position) > 15, $"It gave {point}.");
        }
    }

    /// <summary>What looks like touching is touching; what looks apart is apart.</summary>
    [Theory]
    [InlineData("Gun")]
    [InlineData("Heal")]
    [InlineData("PowerShield")]
    [InlineData("Experience")]
    public void A_hero_takes_a_pickup_once_its_ring_lies_over_the_glow(string kind)
    {
        List<PickupItem> all = battle.Pickups;
        PickupItem pickup = kind switch
        {
            "Gun" => battle.PickupOf("Popgun"),
            "Experience" => battle.Mode.Env.ExperiencePickups[0],
            _ => all.OfType<EffectPickup>().First(item => item.EffectToAdd == kind),
        };
        (float ring, float glow) = (Outer(Hero, "Ring"), Outer(pickup, "Glow"));

        // The two marks are 0.2 apart here. The offsets are measured from the origin, so the hero
        // has to be standing there.
        pickup.Placed(ring + glow + 0.2f, 0, 0).SetObjectActive(true);
        battle.Rig.Step(2);
        Assert.True(pickup.IsActiveAndEnabled);

        // Half of the glow's radius now lies under the ring.
        pickup.Placed(ring + glow / 2, 0, 0);
        battle.Rig.Step(2);
        Assert.False(pickup.IsActiveAndEnabled);
        if (kind != "Gun")
            return;

        // Armed, the hero is offered the next gun that it touches.
        SceneObject swap = battle.Rig.Scene.Find<UISwitchWeaponButton>()!.SceneObject;
        battle.PickupOf("Gatling").Placed(0, -ring - glow / 2, 0).SetObjectActive(true);
        battle.Rig.Step(2);
        Assert.Equal(("Popgun", true), (Hero.Gun.GunData!.VisualID, swap.IsActive));
    }

    /// <summary>
    /// Gives the radius of a named mark from the mesh's own bounds, which holds only while the mark
    /// is centred and unscaled.
    /// </summary>
    private static float Outer(Component thing, string mark) =>
        thing.SceneObject.FindAllInChildren<MeshRenderer>().First(look => look.SceneObject.Name == mark).Mesh!.Max.X;

    private void ShrinkWithBotsInside()
    {
        // Lines the bots up 2 apart at x = 2 * UID - 5, so UIDs 1 and 2 stand at -3 and -1, well
        // within 15 of the centre. The zone then hurts only the hero.
        battle.Bots.ForEach(bot => Place(bot, bot.FCPlayer.UID * 2 - 5, 5));
        battle.Rig.Step(2);
        battle.ShrinkZoneTo(15);
        battle.Rig.Step(2);
    }

    private int HurtsWithin(float seconds)
    {
        int hurts = 0;
        // Counts any change of health, not just zone damage. The handler stays attached, but each
        // call has its own counter, so repeated calls do not mix.
        Hero.Health.EventOnChange += (_, _, _, _) => hurts++;
        battle.Rig.Run(seconds);
        return hurts;
    }
}
