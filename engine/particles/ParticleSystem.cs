namespace Kestrel.Engine;

/// <summary>
/// Plays a <see cref="ParticleEffect"/> from the moment it is enabled. Nothing is simulated: each particle follows from its
/// number and its age when someone asks, so an effect that nobody draws costs next to nothing.
/// </summary>
public sealed class ParticleSystem : Component
{
    private double startedAt;
    private uint seed;
    private Wake? wake;

    /// <summary>Every enabled one, for the renderer.</summary>
    public static IReadOnlyList<ParticleSystem> All => Playing.Systems;

    public required ParticleEffect Effect { get; init; }

    /// <inheritdoc cref="ParticleEffect.Duration"/>
    public float Duration => Effect.Duration;

    public float SimulationSpeed { get; set; } = 1;

    /// <summary>Turns new particles clockwise about z, in radians.</summary>
    public float StartRotation { get; set; }

    private static PlayingEffects Playing => Runtime.Current.Slot<PlayingEffects>();

    /// <summary>Adds what all systems have left behind them in the world, which outlasts a system that is switched off.</summary>
    public static void CollectWakes(List<Particle> particles)
    {
        foreach (Wake wake in Playing.Wakes)
            wake.Collect(particles);
    }

    /// <summary>Adds the particles that move with this system, as they are now.</summary>
    public void Collect(List<Particle> particles)
    {
        float time = (float)(Runtime.Current.GameTime - startedAt) * SimulationSpeed;
        var source = ParticleSource.Of(this, seed);
        foreach (Emitter emitter in Effect.Emitters)
        {
            source = source.ForLayer(1);
            float since = time - emitter.Delay;
            if (since < 0 || emitter.LeavesWake)
                continue;

            source.EmitBurst(emitter, since, particles);
            if (emitter.Rate <= 0)
                continue;

            int newest = (int)((Effect.Loops ? since : MathF.Min(since, emitter.Life.Y)) * emitter.Rate);
            for (int i = Math.Max(0, (int)((since - emitter.Life.Y) * emitter.Rate)); i <= newest; i++)
                source.Emit(emitter, emitter.Burst + i, since - i / emitter.Rate, particles);
        }
    }

    protected override void OnEnable()
    {
        PlayingEffects playing = Playing;
        playing.Systems.Add(this);
        startedAt = Runtime.Current.GameTime;
        seed = (uint)playing.Seeds.Range(0, int.MaxValue);
        wake = Effect.WakeSeconds > 0 ? playing.BeginWake(Effect) : null;
    }

    protected override void OnAnimate() => wake?.Extend(ParticleSource.Of(this, seed));

    protected override void OnDisable()
    {
        Playing.Systems.Remove(this);
        wake?.End();
    }
}
