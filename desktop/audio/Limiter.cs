namespace Kestrel.Desktop;

/// <summary>Keeps the mix under a ceiling by turning it down smoothly one block ahead of each peak, never by clipping.</summary>
internal sealed class Limiter
{
    /// <summary>-2 dBFS, which leaves room for the overshoot of a device that resamples.</summary>
    private const float Ceiling = 0.794f;

    /// <summary>The share of the lost gain that comes back with each block.</summary>
    private const float Recovery = 0.03f;

    private readonly Vector2[] waiting = new Vector2[Mixer.BlockFrames];
    private float gain = 1;

    /// <summary>Takes the block and leaves in its place the one before it, limited.</summary>
    public void Process(Span<Vector2> block)
    {
        // The gain is safe for the waiting block at both ends of its ramp, and so all along it.
        float peak = MathF.Max(Samples.Peak(waiting), Samples.Peak(block));
        float next = MathF.Min(float.Lerp(gain, 1, Recovery), Ceiling / MathF.Max(peak, Ceiling));
        for (int i = 0; i < waiting.Length; i++)
            (block[i], waiting[i]) = (waiting[i] * float.Lerp(gain, next, (i + 1f) / waiting.Length), block[i]);
        gain = next;
    }
}
