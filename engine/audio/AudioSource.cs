namespace Kestrel.Engine;

/// <summary>A channel with its own volume: any number of overlapping sounds, and one looping clip.</summary>
public sealed class AudioSource : Component
{
    /// <summary>Read by the output while it plays, so a change reaches sounds that have already begun.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>What <see cref="Play"/> loops.</summary>
    public AudioClip? Clip { get; set; }

    public bool IsPlaying { get; private set; }

    public void PlayOnce(AudioClip clip) => Runtime.Current.Host.Sound.Play(this, clip);

    /// <summary>Loops <see cref="Clip"/> from its start.</summary>
    public void Play() => SetLoop(Clip);

    public void Stop() => SetLoop(null);

    protected override void OnDisable() => Stop();

    private void SetLoop(AudioClip? clip)
    {
        IsPlaying = clip is not null;
        Runtime.Current.Host.Sound.SetLoop(this, clip);
    }
}
