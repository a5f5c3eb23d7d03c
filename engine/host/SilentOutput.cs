namespace Kestrel.Engine;

/// <summary>A sound output that only counts what it would have played.</summary>
public sealed class SilentOutput : ISoundOutput
{
    /// <summary>How often each clip was played, by name.</summary>
    public Dictionary<string, int> Played { get; } = [];

    public AudioClip? Loop { get; private set; }

    public void Play(AudioSource source, AudioClip clip) => Played[clip.Name] = Played.GetValueOrDefault(clip.Name) + 1;

    public void SetLoop(AudioSource source, AudioClip? clip) => Loop = clip;
}
