namespace Kestrel.Desktop;

/// <summary>How loud a clip seems: the power of its loudest tenth of a second, weighted for the ear.</summary>
public static class Loudness
{
    private const int Window = Samples.Rate / 10;
    private const float BassCutoff = 90;
    private const float TrebleCutoff = 1500;
    private const float TrebleLift = 1.2f;

    /// <summary>In decibels below full scale.</summary>
    public static float Of(ReadOnlySpan<Vector2> frames)
    {
        var bass = new Filter(FilterKind.High, BassCutoff);
        var treble = new Filter(FilterKind.High, TrebleCutoff, resonance: 0.5f);
        var recent = new float[Window];
        double energy = 0;
        double most = 0;
        for (int i = 0; i < frames.Length; i++)
        {
            float body = bass.Next((frames[i].X + frames[i].Y) / 2);
            float lift = treble.Next(body) * TrebleLift;
            energy -= recent[i % Window];
            energy += recent[i % Window] = body * body + lift * lift;
            most = Math.Max(most, energy);
        }

        return Samples.Decibels((float)Math.Sqrt(most / Window));
    }
}
