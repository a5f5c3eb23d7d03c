/*
 * Gathers all that a battle spawns again and again into one pool object: a pool for each shot and
 * blast of the tuning, and fixed ones for effects and hero displays.
 */
namespace KT.Scenes;

/// <summary>The pools of a battle. The arena adds those of the gun models.</summary>
public static class BattlePools
{
    /// <summary>
    /// Each shot needs a projectile row, or its template would be built from null;
    /// BattleScene.Check requires the row.
    /// </summary>
    public static TheObjectPool Build(BattleTuning tuning, Configs configs) => Node("Pools", new TheObjectPool
    {
        Pools =
        [
            .. tuning.Shots.Select(shot =>
                Growing(ShotTemplates.Projectile(shot, configs.AllProjectiles.Get(shot.UID)!), shot.Copies)),
            .. tuning.Blasts.Select(blast => Growing(ShotTemplates.Blast(blast), 2)),
            Growing(EffectTemplates.Hurt, 12),
            Growing(EffectTemplates.Heal, 6),
            Growing(Heard(EffectTemplates.Death, "Death"), 4),
            Growing(Heard(EffectTemplates.Revive, "Revive"), 2),
            Growing(HudTemplates.Invulnerability, 2),
            Growing(HudTemplates.DamageNumber, 16),
            Growing(HudTemplates.ExperienceDust, 4),
        ],
    });

    private static TheObjectPool.Pool Growing(Template template, int size) =>
        TheObjectPool.Pool.Of(template, size, TheObjectPool.Pool.ResizePolicy.GROW);

    /// <summary>
    /// Wraps the effect in a new template of the same name, so the shared effect itself stays
    /// silent.
    /// </summary>
    private static Template Heard(Template effect, string sound) =>
        new(effect.Name, () => effect.Build().Add(new PlayAudio { OnEnableSound = sound, bOnScreenOnly = true }));
}
