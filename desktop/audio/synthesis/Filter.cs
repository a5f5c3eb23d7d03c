/*
 * Filters a signal one sample at a time: Tune changes only the slope, while Next carries both
 * states over from sample to sample, so a signal must pass in order through one and the same copy
 * of the struct.
 */
namespace Kestrel.Desktop;

/// <summary>A two-pole state-variable filter, which stays stable while its cutoff moves.</summary>
public struct Filter
{
    private const float HighestCutoff = Samples.Rate * 0.45f;

    private readonly FilterKind kind;
    private readonly float damping;
    private float slope;
    private float bandState;
    private float lowState;

    public Filter(FilterKind kind, float cutoff, float resonance = 0.7f)
    {
        this.kind = kind;
        damping = 1 / resonance;
        Tune(cutoff);
    }

    /// <summary>
    /// The tangent runs to infinity at half the sample rate, so the cutoff is held to 0.45 of it.
    /// </summary>
    public void Tune(float cutoff) => slope = MathF.Tan(MathF.PI * MathF.Min(cutoff, HighestCutoff) / Samples.Rate);

    public float Next(float input)
    {
        if (kind == FilterKind.None)
            return input;

        float band = (bandState + slope * (input - lowState)) / (1 + slope * (slope + damping));
        float low = lowState + slope * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return kind switch
        {
            FilterKind.Low => low,
            FilterKind.Band => band * damping,
            _ => input - band * damping - low,
        };
    }
}
