namespace Kestrel.Engine;

/// <summary>Where sounds go. Each is played at the volume that its source has from moment to moment.</summary>
public interface ISoundOutput
{
    void Play(AudioSource source, AudioClip clip);

    /// <summary>Replaces the source's looping clip; null stops it.</summary>
    void SetLoop(AudioSource source, AudioClip? clip);
}
