namespace Kestrel.Desktop;

/// <summary>A small bright room: eight delay lines that feed one another and lose their treble first.</summary>
public static class Reverb
{
    /// <summary>The time in which an echo loses 60 dB.</summary>
    public const float Seconds = 1.1f;

    private const float Brightness = 0.62f;
    private const float Diffusion = 0.6f;

    /// <summary>Bass is kept out of the room, where it would only be mud.</summary>
    private const float LowestFrequency = 220;

    /// <summary>Far below hearing; keeps a dying echo out of the subnormal numbers, which are very slow.</summary>
    private const float Floor = 1e-12f;

    // In samples, and all prime, so that no two echoes keep falling together.
    private static ReadOnlySpan<int> Delays => [1087, 1283, 1511, 1777, 2027, 2357, 2689, 3079];

    private static ReadOnlySpan<int> DiffuserDelays => [149, 379, 557];

    /// <summary>Adds to the frames the room's answer to what is sent into it. The send is used up.</summary>
    public static void Add(float[] send, Vector2[] frames)
    {
        var filter = new Filter(FilterKind.High, LowestFrequency);
        for (int i = 0; i < send.Length; i++)
            send[i] = filter.Next(send[i] + Floor) + Floor;
        foreach (int delay in DiffuserDelays)
            Diffuse(send, delay);

        float[][] lines = [.. Delays.ToArray().Select(delay => new float[delay])];
        float[] losses = [.. lines.Select(line => Samples.Gain(-60 * line.Length / (Seconds * Samples.Rate)))];
        var echoes = new float[lines.Length];
        for (int i = 0; i < frames.Length; i++)
        {
            float sum = 0;
            for (int n = 0; n < lines.Length; n++)
                sum += echoes[n] += (lines[n][i % lines[n].Length] * losses[n] - echoes[n]) * Brightness;

            // Each line takes back its own echo less a share of them all, which mixes them without adding energy.
            float shared = send[i] - sum * 2 / lines.Length;
            for (int n = 0; n < lines.Length; n++)
                lines[n][i % lines[n].Length] = echoes[n] + shared;

            float left = echoes[0] - echoes[2] + echoes[5] - echoes[7];
            float right = echoes[1] - echoes[3] + echoes[4] - echoes[6];
            frames[i] += new Vector2(left, right) / 2;
        }
    }

    /// <summary>Smears each click into many without changing the colour.</summary>
    private static void Diffuse(float[] samples, int delay)
    {
        var line = new float[delay];
        for (int i = 0; i < samples.Length; i++)
        {
            float delayed = line[i % delay];
            float fed = line[i % delay] = samples[i] + delayed * Diffusion;
            samples[i] = delayed - fed * Diffusion;
        }
    }
}
