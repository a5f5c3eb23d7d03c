namespace Kestrel.Desktop;

/// <summary>The one form that sound takes here: frames of a left and a right float, as the X and Y of a vector.</summary>
public static class Samples
{
    public const int Rate = 48000;

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * Rate);

    public static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    public static float Decibels(float gain) => 20 * MathF.Log10(gain);

    /// <summary>The factor by which a frequency rises over so many semitones.</summary>
    public static float Interval(float semitones) => MathF.Pow(2, semitones / 12);

    public static float Peak(ReadOnlySpan<Vector2> frames)
    {
        var peak = Vector2.Zero;
        foreach (Vector2 frame in frames)
            peak = Vector2.Max(peak, Vector2.Abs(frame));
        return MathF.Max(peak.X, peak.Y);
    }
}
