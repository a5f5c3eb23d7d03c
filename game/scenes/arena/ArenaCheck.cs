/*
 * Tests one arena's plan, so that ArenaBuilder can index its places and look up its guns without
 * testing them again. Run covers the zone, spawn points, lights, props and ground layers, and
 * hands the pickups to CheckPickups. Findings go through a ContentCheck narrowed to the plan's
 * file, and often further to a section or name.
 */
namespace KT.Scenes;

/// <summary>Checks an arena's plan against itself and against the rest of the content.</summary>
public static class ArenaCheck
{
    public static void Run(ContentCheck check, Configs configs, ArenaPlan plan)
    {
        check = check.In(ArenaPlan.FileOf(plan.Name));
        check.Require(plan.ZoneEndRadius > 0 && plan.ZoneEndRadius <= plan.ZoneStartRadius, "the zone must shrink");
        check.Require(plan.SpawnPoints.Length > 0 && plan.Lights.Length > 0, "it needs a spawn point and a light");
        CheckPickups(check.At("pickups"), configs, plan.Pickups);

        IEnumerable<string?> props =
        [
            .. plan.Border.SelectMany(side => side.Props.Append(side.Post)),
            .. plan.Rows.SelectMany(row => row.Props.Append(row.Post)),
            .. plan.Props.Select(prop => prop.Prop),
            .. plan.Scatter.SelectMany(scatter => scatter.Props),
            .. plan.Fires.Keys,
        ];
        // OfType drops the null posts of corners and rows without one; Distinct has each model
        // looked for once.
        foreach (string prop in props.OfType<string>().Distinct())
            check.At(prop).RequireFile($"models/props/{prop}.json");

        // A scatter whose On is null names no layer and is passed over.
        foreach (string ground in plan.Scatter.Select(scatter => scatter.On).OfType<string>())
            check.At(ground).Require(plan.Ground.Layers.Any(layer => layer.Name == ground), "there is no such layer of ground");
    }

    private static void CheckPickups(ContentCheck check, Configs configs, PickupPlan plan)
    {
        int[] guns = [.. plan.Guns, .. plan.SpareGuns];
        // ArenaBuilder pairs guns with places by index, spare guns after the others: 3 guns and 2
        // spares need 5 places.
        check.Require(guns.Length == plan.GunPlaces.Length, "there must be one place for each gun and spare gun");
        check.Require(plan.ExperienceStep > 0, "the experience step must be above 0");
        // Comparing the ID rejects a number for which Get returns null or a different gun.
        foreach (int gun in guns)
            check.Require(gun > 0 && configs.AllGuns.Get(gun)?.ID == gun, $"gun {gun.ToText()} cannot be picked up");

        foreach (string effect in plan.Effects.Keys)
        {
            check.At(effect).Require(configs.AllEffects.Get(effect) is not null, "there is no such effect");
            check.At(effect).RequireFile($"models/pickups/{effect}.json");
            if (PickupLook.Of(effect).Sound is { } sound)
                check.At(effect).RequireSound(sound);
        }
    }
}
