namespace Kestrel.Desktop;

/// <summary>A clip that the <see cref="Mixer"/> is playing.</summary>
internal struct Voice(AudioSource source, string clipName, bool loops)
{
    // The most that the gain moves in one frame: fast enough to seem at once, slow enough not to click.
    private const float QuickSlew = 1f / (0.015f * Samples.Rate);
    private const float MusicFadeSlew = 1f / (0.4f * Samples.Rate);

    private bool hasBegun;
    private float gain;
    private int position;

    public readonly AudioSource Source => source;

    public readonly bool Loops => loops;

    /// <summary>Fades out and ends.</summary>
    public bool IsStopping { get; set; }

    /// <summary>Adds its next frames to the block; false once it has ended.</summary>
    public bool MixInto(Span<Vector2> block, SoundBank bank, bool paused)
    {
        // Music waits for the synthesiser, but a sound that came late would be worse than none.
        if (bank.Find(clipName) is not { } frames)
            return loops && !IsStopping;

        float target = paused || IsStopping ? 0 : source.Volume;
        float slew = loops && IsStopping && !paused ? MusicFadeSlew : QuickSlew;

        // A loop begins in the echoes of its own end, not at rest, so it has to be faded in.
        if (!hasBegun)
            gain = loops ? 0 : target;
        hasBegun = true;

        if (paused && gain == 0)
            return !IsStopping;

        foreach (ref Vector2 frame in block)
        {
            gain += Math.Clamp(target - gain, -slew, slew);
            frame += frames[position] * gain;
            if (++position < frames.Length)
                continue;
            if (!loops)
                return false;
            position = 0;
        }

        return !IsStopping || gain > 0;
    }
}
