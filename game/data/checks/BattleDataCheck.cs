/*
 * Verifies that the battle data is complete and consistent, and stops at the first problem,
 * because an unmet demand throws a ContentException. Run takes the data file by file, narrowing
 * the ContentCheck to a file and then to an entry, so that the message names the place.
 * CheckScenes and CheckPools stand apart from Run, since they need the scenes and the pool tags
 * from the caller. The skill lookup must have been built by OnLoad before Run, or the revive skill
 * is not found.
 */
using static KT.Constants;

namespace KT;

/// <summary>Checks the data that a battle runs on: guns, projectiles, effects, skills and the settings.</summary>
public sealed class BattleDataCheck(ContentCheck check, Configs configs)
{
    /// <summary>
    /// AllSkillsSO.GetRandom does not fail on a short list but returns a shorter offer, so a lack
    /// of skills has to be caught here.
    /// </summary>
    private const int SkillsInAnOffer = 3;
    private const int CardCorners = 4;

    /// <summary>A revive applies it.</summary>
    private const string ReviveSkill = "INVULNERABILITY";

    /// <summary>
    /// Projectiles come before guns, so a projectile with bad values is reported under its own
    /// entry before any gun that fires it is looked at.
    /// </summary>
    public void Run()
    {
        CheckProjectiles(check.In(DataFiles.Projectiles));
        CheckGuns(check.In(DataFiles.Guns));
        CheckEffects(check.In(DataFiles.Effects));
        CheckSkills(check.In(DataFiles.Skills));
        CheckSettings(check.In(DataFiles.FirstCombat), configs.PolygonCombat);
        CheckSettings(check.In(DataFiles.Combat), configs.Combat);
    }

    public void CheckScenes(SceneDirector scenes)
    {
        RequireScene(DataFiles.FirstCombat, configs.PolygonCombat.SceneName);
        RequireScene(DataFiles.Combat, configs.Combat.SceneName);

        void RequireScene(string file, string name) =>
            check.In(file).At(name).Require(scenes.Has(name), "there is no such scene");
    }

    /// <summary>Every shot of a ranged gun, and whatever a projectile leaves behind, needs a pool in the battle scene.</summary>
    public void CheckPools(IReadOnlyCollection<string> tags)
    {
        // Shots of melee guns need no pool, though CheckGuns still demands that their projectiles
        // exist.
        foreach (FGun gun in configs.AllGuns.Data.Where(gun => gun.Type == FGun.EType.RANGE))
        {
            foreach (FShotData shot in gun.Shots)
                RequirePool(check.In(DataFiles.Guns).At(gun.VisualID), shot.BulletUID);
        }

        foreach (FProjectile projectile in configs.AllProjectiles.AllProjectiles)
        {
            if (projectile.SpawnOnDestroy is { Length: > 0 } tag)
                RequirePool(check.In(DataFiles.Projectiles).At(projectile.UID), tag);
        }

        void RequirePool(ContentCheck at, string tag) => at.Require(tags.Contains(tag), $"there is no pool \"{tag}\"");
    }

    private static void CheckEffect(ContentCheck at, FEffect effect)
    {
        // Yields null when the values fit, or else the end of the message. A list pattern does not
        // match null, so missing values fail like a wrong count. For example, ARMOR_MF with [0]
        // passes, but DMG_MF with [0] gives "needs one factor above 0". MAXHP_MF accepts [0, 50]
        // and [1, 1.5], and refuses [1, 0].
        string? lacks = (effect.ImplUID, effect.FVals) switch
        {
            (EffectKinds.AnimTrigger, _) => effect.SVals is [_, ..] ? null : "the trigger's name",
            (EffectKinds.AddLife or EffectKinds.AddXP or EffectKinds.DeltaHP, var values) => values is [_] ? null : "one value",
            (EffectKinds.Armor, var values) => values is [>= 0] ? null : "one factor of 0 or more",

            // Reverting divides by these.
            (EffectKinds.Damage or EffectKinds.Reload or EffectKinds.Speed, var values) =>
                values is [> 0] ? null : "one factor above 0",
            (EffectKinds.MaxHP, var values) => values is [0, _] or [_, > 0] ? null : "0 and an amount, or 1 and a factor above 0",
            _ => "to be a known kind of effect",
        };
        at.Require(lacks is null, $"\"{effect.ImplUID}\" needs {lacks}");
    }

    private static void CheckSettings(ContentCheck file, CombatSettingsSO settings)
    {
        file.Require(settings.SceneName != "", "\"SceneName\" is missing");
        file.Require(settings.MatchTimeSec > 0, "\"MatchTimeSec\" must be above 0");
        // X counts the player, so 2 is the least that leaves an opponent. For example, (2, 2)
        // passes, while (1, 5) and (8, 5) are refused.
        file.Require(
            settings.ActiveMaxPlayers is { X: >= 2 } players && players.X <= players.Y,
            "\"ActiveMaxPlayers\" must be 2 or more at once, and no fewer in all");
    }

    /// <summary>
    /// A speed of 0 is allowed here, because it marks a beam; CheckGuns then demands a lifetime of
    /// it if a ranged gun fires it.
    /// </summary>
    private void CheckProjectiles(ContentCheck file)
    {
        foreach (var (projectile, at) in file.Each(configs.AllProjectiles.AllProjectiles, projectile => projectile.UID))
            at.Require(projectile is { Speed: >= 0, Range: > 0 }, "\"Range\" must be above 0, and \"Speed\" 0 or more");
    }

    private void CheckGuns(ContentCheck file)
    {
        file.Require(configs.AllGuns.Data.Count > 0, "there is no default weapon");
        foreach (var (index, (gun, at)) in file.Each(configs.AllGuns.Data, gun => gun.VisualID).Index())
        {
            // Items name a gun by its ID, while the hero's equipment holds an index, so the two
            // must agree: the third gun has ID 2. Reordering the list means renumbering it.
            at.Require(gun.ID == index, $"\"ID\" must be its index, {index.ToText()}");
            at.Require(gun.FireCooldown > 0, "\"FireCooldown\" must be above 0");
            at.Require(gun.Shots.Count > 0, "it has no shots");
            at.RequireSound($"Shot{gun.VisualID}");
            foreach (FShotData shot in gun.Shots)
            {
                FProjectile? projectile = configs.AllProjectiles.Get(shot.BulletUID);
                // This must precede the next demand, which reads the projectile without a null
                // check.
                at.Require(projectile is not null, $"there is no projectile \"{shot.BulletUID}\"");
                // With a speed of 0 and a lifetime of 0.5 a ranged shot passes; with both at 0 it
                // is refused. Melee guns are exempt.
                at.Require(
                    gun.Type == FGun.EType.MELEE || projectile.Speed > 0 || projectile.Lifetime > 0,
                    $"the beam \"{shot.BulletUID}\" has no lifetime");
            }
        }
    }

    private void CheckEffects(ContentCheck file)
    {
        EffectsConfigSO effects = configs.AllEffects;
        // Both lists are walked as one, so an identifier may not recur across them, although the
        // lookup is built from Data alone.
        foreach (var (effect, at) in file.Each(effects.Data.Concat(effects.LowPerfomanceAIEffects), effect => effect.UID))
            CheckEffect(at, effect);
    }

    private void CheckSkills(ContentCheck file)
    {
        AllSkillsSO skills = configs.AllSkills;
        foreach (var (skill, at) in file.Each(skills.Skills, skill => skill.UID))
        {
            at.RequireSprite($"SkillIcons/{skill.Sprite}");
            at.RequireText($"SID_SKILL_{skill.UID}");
            // GetColors gives type E the colours of type A, so a skill of either type is checked
            // against AColors.
            at.Require(skills.GetColors(skill.Type).Count >= CardCorners, "its colour group needs four colours");
            foreach (FEffect effect in skill.Effects)
                CheckEffect(at, effect);
        }

        file.At(ReviveSkill).Require(skills.Get(ReviveSkill) is not null, "a revive needs this skill");
        file.Require(skills.Skills.Count >= SkillsInAnOffer, "there are too few skills for an offer");
    }
}
