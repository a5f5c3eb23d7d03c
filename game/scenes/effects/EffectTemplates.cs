namespace KT.Scenes;

/// <summary>The pooled effects that play on a hero. Each is named by its pool's tag, and returns there when it is over.</summary>
public static class EffectTemplates
{
    public static Template Hurt { get; } = new("BP_VFX_Hurt", () => Pooled(Looks.Particles("Hurt")));

    public static Template Death { get; } = new("VFX_CHDeath", () => Pooled(Looks.Particles("Death")));

    // These two are handed out above the ground and turned over; their particles start upright, at the hero's feet.
    public static Template Heal { get; } =
        new("BP_VFX_Heal", () => Pooled(Looks.Particles("Heal").Placed(0, 1, -2).Turned(0, 180, 0)));

    public static Template Revive { get; } =
        new("VFX_Revive", () => Pooled(Looks.Particles("Revive").Placed(0, 0, -1).Turned(180, 0, 0)));

    private static PoolObject Pooled(ParticleSystem particles) =>
        Node("Effect", new PoolObject()).With(new DisableAfterPlay { PS = particles, bDestroy = true }).Holding(particles);
}
