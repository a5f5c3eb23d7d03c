namespace Kestrel.Desktop;

/// <summary>Performs a <see cref="Score"/>. The same score always gives the same frames.</summary>
public static class Synthesiser
{
    /// <summary>How far past a loop's end its last notes and their echoes are followed.</summary>
    private const float LoopTail = 3 + Reverb.Seconds;

    /// <summary>The share of a sound's length over which whatever still rings is faded out.</summary>
    private const float FadeShare = 0.2f;

    public static Vector2[] Render(Score score)
    {
        Recipe recipe = score.Recipe;
        int length = Samples.FramesIn(recipe.Length);
        var frames = new Vector2[length + (recipe.Loops ? Samples.FramesIn(LoopTail) : 0)];
        var send = new float[frames.Length];
        Perform(score, frames, send);
        Reverb.Add(send, frames);
        frames = recipe.Loops ? WrapRound(frames, length) : FadeOut(frames);

        float loudness = Loudness.Of(frames);
        float gain = float.IsFinite(loudness) ? Samples.Gain(recipe.Loudness - loudness) : 0;
        foreach (ref Vector2 frame in frames.AsSpan())
            frame *= gain;
        return frames;
    }

    private static void Perform(Score score, Vector2[] frames, float[] send)
    {
        // Seeded by name, so that each variant has noise of its own.
        var noise = new RandomStream(score.Name.Aggregate(0L, (seed, letter) => seed * 31 + letter));

        // Music plays the same few notes over and over.
        var rendered = new Dictionary<(Tone, float, float), float[]>();
        foreach (Strike strike in score.Strikes)
        {
            foreach (Tone tone in strike.Instrument)
            {
                var key = (tone, strike.Frequency, tone.Sustain > 0 ? strike.Held : 0);
                if (!rendered.TryGetValue(key, out float[]? samples))
                    rendered[key] = samples = ToneRenderer.Render(tone, strike.Frequency, strike.Held, noise);

                float gain = strike.Gain * Samples.Gain(tone.Gain);
                Vector2 spread = Spread(strike.Pan + tone.Pan) * gain;
                int start = Samples.FramesIn(strike.At + tone.At);
                for (int i = 0; i < samples.Length && start + i < frames.Length; i++)
                {
                    frames[start + i] += spread * samples[i];
                    send[start + i] += strike.Room * gain * samples[i];
                }
            }
        }
    }

    /// <summary>The gains of the two sides, at the same power wherever the tone stands.</summary>
    private static Vector2 Spread(float pan)
    {
        (float right, float left) = MathF.SinCos((Math.Clamp(pan, -1, 1) + 1) * MathF.PI / 4);
        return new Vector2(left, right);
    }

    /// <summary>Lays what rings past the end over the beginning, so that the join is like any other moment.</summary>
    private static Vector2[] WrapRound(Vector2[] frames, int length)
    {
        for (int i = length; i < frames.Length; i++)
            frames[i % length] += frames[i];
        return frames[..length];
    }

    private static Vector2[] FadeOut(Vector2[] frames)
    {
        int fade = (int)(frames.Length * FadeShare);
        for (int i = 0; i < fade; i++)
            frames[^(i + 1)] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fade);
        return frames;
    }
}
