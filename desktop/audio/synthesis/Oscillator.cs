namespace Kestrel.Desktop;

/// <summary>A waveform whose jumps are rounded off over two samples, so that high notes do not fold back as whistles.</summary>
public struct Oscillator(Waveform wave, RandomStream noise)
{
    private float phase;

    /// <param name="advance">The share of a cycle that one sample takes.</param>
    public float Next(float advance)
    {
        float now = phase;
        phase = (phase + advance) % 1;
        return wave switch
        {
            Waveform.Sine => MathF.Sin(now * MathF.Tau),
            Waveform.Triangle => 1 - 4 * MathF.Abs((now + 0.25f) % 1 - 0.5f),
            Waveform.Saw => 2 * now - 1 - Rounding(now, advance),
            Waveform.Square => (now < 0.5f ? 1 : -1) + Rounding(now, advance) - Rounding((now + 0.5f) % 1, advance),
            _ => noise.Range(-1f, 1f),
        };
    }

    private static float Rounding(float phase, float advance)
    {
        float after = 1 - phase / advance;
        float before = 1 + (phase - 1) / advance;
        return after > 0 ? -after * after : before > 0 ? before * before : 0;
    }
}
