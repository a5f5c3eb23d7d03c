namespace Kestrel.Desktop;

/// <summary>Turns one <see cref="Tone"/> into samples that begin and end at rest.</summary>
public static class ToneRenderer
{
    /// <summary>Pitch, cutoff and envelope are worked out once in so many samples.</summary>
    private const int ControlPeriod = 8;

    /// <summary>A decay loses this many nepers (about 43 dB) before what is left of it is taken away.</summary>
    private const float Steepness = 5;

    private const float HighestAdvance = 0.45f;

    /// <summary>Vibrato comes in over this many of its own cycles, as a player's does.</summary>
    private const float VibratoOnset = 1.5f;

    public static float[] Render(Tone tone, float frequency, float held, RandomStream noise)
    {
        float letGo = MathF.Max(tone.Hold ?? held, tone.Attack);
        var samples = new float[Samples.FramesIn(tone.Sustain > 0 ? letGo + tone.Release : tone.Attack + tone.Decay)];
        var oscillator = new Oscillator(tone.Wave, noise);
        var filter = new Filter(tone.Filter, tone.Cutoff, tone.Resonance);
        float level = 0;
        for (int start = 0; start < samples.Length; start += ControlPeriod)
        {
            int end = Math.Min(start + ControlPeriod, samples.Length);
            float time = (float)end / Samples.Rate;
            float advance = MathF.Min(frequency * PitchAt(tone, time) / Samples.Rate, HighestAdvance);
            float rise = (LevelAt(tone, time, letGo) - level) / (end - start);
            if (tone.CutoffTo is { } cutoff)
                filter.Tune(Slide(tone.Cutoff, cutoff, time / tone.Sweep));

            for (int i = start; i < end; i++, level += rise)
                samples[i] = filter.Next(oscillator.Next(advance)) * level;
        }

        return samples;
    }

    private static float PitchAt(Tone tone, float time)
    {
        float pitch = tone.PitchTo is { } target ? Slide(tone.Pitch, target, time / tone.Glide) : tone.Pitch;
        if (tone.Vibrato == 0)
            return pitch;

        float cycles = time * tone.VibratoRate;
        return pitch * Samples.Interval(tone.Vibrato * MathF.Min(cycles / VibratoOnset, 1) * MathF.Sin(cycles * MathF.Tau));
    }

    private static float LevelAt(Tone tone, float time, float letGo)
    {
        if (time < tone.Attack)
            return 0.5f - 0.5f * MathF.Cos(MathF.PI * time / tone.Attack);

        float level = float.Lerp(tone.Sustain, 1, Fall((time - tone.Attack) / tone.Decay));
        return tone.Sustain > 0 && time > letGo ? level * Fall((time - letGo) / tone.Release) : level;
    }

    /// <summary>Dies away as a struck thing does, from 1 to exactly 0.</summary>
    private static float Fall(float progress) =>
        progress >= 1 ? 0 : MathF.Exp(-Steepness * progress) - MathF.Exp(-Steepness) * progress;

    /// <summary>Moves between two frequencies by ear rather than by hertz, slowing as it arrives.</summary>
    private static float Slide(float from, float to, float progress) =>
        progress >= 1 ? to : from * MathF.Pow(to / from, progress * (2 - progress));
}
