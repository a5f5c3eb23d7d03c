namespace Kestrel.Engine;

/// <summary>The recipe of a <see cref="ParticleSystem"/>: a file under "effects/".</summary>
public sealed class ParticleEffect
{
    private float? duration;
    private float? wakeSeconds;

    /// <summary>Emitters with a rate go on for as long as the system is enabled, instead of letting go for one life.</summary>
    public bool Loops { get; init; }

    /// <summary>Drawn in this order.</summary>
    public required Emitter[] Emitters { get; init; }

    /// <summary>Seconds until the last particle of an effect that does not loop is gone.</summary>
    public float Duration => duration ??= Emitters.Max(emitter => emitter.Delay + emitter.Life.Y * (emitter.Rate > 0 ? 2 : 1));

    /// <summary>How long what the effect leaves behind it lasts; 0 when it leaves nothing.</summary>
    internal float WakeSeconds =>
        wakeSeconds ??= Emitters.Max(emitter => emitter.LeavesWake ? emitter.Delay + emitter.Life.Y : 0);

    public static string FileOf(string name) => $"effects/{name}.json";

    public static ParticleEffect Load(string name)
    {
        ContentFiles content = Runtime.Current.Host.Content;
        return content.Derive(name, () => content.ReadJson<ParticleEffect>(FileOf(name)));
    }
}
