using System.Runtime.InteropServices;

namespace Kestrel.Desktop;

/// <summary>Adds up the sounds and the music. The game starts them on its thread; the device draws blocks on its own.</summary>
public sealed class Mixer(SoundBank bank) : ISoundOutput
{
    public const int BlockFrames = 256;

    /// <summary>With more sounds than this at once the oldest gives way. Music never does.</summary>
    public const int SoundLimit = 24;

    /// <summary>Bounds the voices that are fading out, which pile up when a device stops drawing blocks.</summary>
    private const int Capacity = SoundLimit * 3;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = new(Capacity);
    private readonly Limiter limiter = new();

    /// <summary>Silences everything and holds it where it is.</summary>
    public bool Paused { get; set; }

    public void Play(AudioSource source, AudioClip clip)
    {
        lock (gate)
        {
            int sounds = 0;
            Span<Voice> playing = CollectionsMarshal.AsSpan(voices);
            for (int i = playing.Length - 1; i >= 0; i--)
            {
                if (playing[i] is { Loops: false, IsStopping: false } && ++sounds >= SoundLimit)
                    playing[i].IsStopping = true;
            }

            Add(new Voice(source, clip.Name, loops: false));
        }
    }

    public void SetLoop(AudioSource source, AudioClip? clip)
    {
        lock (gate)
        {
            foreach (ref Voice voice in CollectionsMarshal.AsSpan(voices))
                voice.IsStopping |= voice.Loops && voice.Source == source;
            if (clip is not null)
                Add(new Voice(source, clip.Name, loops: true));
        }
    }

    /// <summary>Fills a block of <see cref="BlockFrames"/> with what is heard next.</summary>
    public void Mix(Span<Vector2> block)
    {
        block.Clear();
        lock (gate)
        {
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                if (!CollectionsMarshal.AsSpan(voices)[i].MixInto(block, bank, Paused))
                    voices.RemoveAt(i);
            }
        }

        limiter.Process(block);
    }

    private void Add(Voice voice)
    {
        if (voices.Count >= Capacity)
            voices.RemoveAll(old => old.IsStopping);
        voices.Add(voice);
    }
}
