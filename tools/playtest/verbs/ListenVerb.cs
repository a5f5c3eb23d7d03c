using System.Buffers.Binary;
using System.CommandLine;
using System.Text.Json.Nodes;

namespace Kestrel.Playtest;

/// <summary>
/// Measures a recording of the game's output as the sound device takes it: little-endian floats, left and right, at
/// <see cref="Samples.Rate"/>. A file that is still being written is measured up to its last whole frame. It reports the
/// frames that are not silent, and from the first of them on the peak, the RMS, the RMS of the quietest tenth of a second
/// and the number of loud tenths. Levels are in dBFS, and -200 stands for silence.
/// </summary>
internal sealed class ListenVerb : Verb
{
    private const int FrameBytes = 2 * sizeof(float);
    private const int WindowFrames = Samples.Rate / 10;
    private const float Silence = -200;

    /// <summary>Far beyond any overshoot of full scale: a sample this large shows that the file is not in this form.</summary>
    private const float Nonsense = 16;

    /// <summary>Covers the music's fade-in at the start and its fade-out when the game quits.</summary>
    private const float FadeSeconds = 0.5f;

    private readonly Option<string> file =
        new("--file") { Description = "The raw recording.", HelpName = "FILE", Required = true };
    private readonly Option<double> from =
        new("--from") { Description = "Seconds at its start to leave out.", HelpName = "SECONDS" };
    private readonly Option<float> loud = new("--loud")
    {
        Description = "Counts the tenths of a second that peak above this level.",
        HelpName = "DB",
        DefaultValueFactory = _ => -10,
    };
    private readonly Option<string> music = new("--music")
    {
        Description = "Compares what follows the first sound with this loop, as the game synthesises it.",
        HelpName = "NAME",
    };

    public ListenVerb() : base("listen", "Measures the peak, the loudness and the quiet of a raw recording.")
    {
        Add(file);
        Add(from);
        Add(loud);
        Add(music);
    }

    protected override void Run(ParseResult given, JsonObject report)
    {
        string path = given.GetRequiredValue(file);
        byte[] bytes = File.ReadAllBytes(path);
        Vector2[] frames = new Vector2[bytes.Length / FrameBytes];
        for (int i = 0; i < frames.Length; i++)
        {
            frames[i] = new Vector2(
                BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(i * FrameBytes)),
                BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(i * FrameBytes + sizeof(float))));
        }

        int wrong = Array.FindIndex(frames, frame => Vector2.Abs(frame) is not { X: <= Nonsense, Y: <= Nonsense });
        if (wrong >= 0)
            throw new PlaytestException($"{path} holds {frames[wrong]} at frame {wrong}, which is no sound in floats.");

        report["seconds"] = Seconds(frames.Length);
        ReadOnlySpan<Vector2> heard = frames.AsSpan(Math.Min(frames.Length, Samples.FramesIn(given.GetValue(from))));
        int first = heard.IndexOfAnyExcept(Vector2.Zero);
        report["sounding"] = heard.Length - heard.Count(Vector2.Zero);
        report["start"] = first < 0 ? -1 : Seconds(frames.Length - heard.Length + first);

        // What comes before the first sound would count as a gap.
        heard = first < 0 ? [] : heard[first..];
        float threshold = Samples.Gain(given.GetValue(loud));
        Vector2[][] windows = Windows(heard);
        report["peak"] = Level(Samples.Peak(heard));
        report["rms"] = Level(Rms(heard));
        report["quietest"] = Level(windows.Length == 0 ? 0 : windows.Min(window => Rms(window)));
        report["loud"] = windows.Count(window => Samples.Peak(window) > threshold);
        if (given.GetValue(music) is { } name)
            report["music_difference"] = Level(DifferenceFrom(heard, name));
    }

    /// <summary>The peak of what the recording holds besides the music, which it must begin with.</summary>
    private static float DifferenceFrom(ReadOnlySpan<Vector2> heard, string name)
    {
        var clip = new Recording(Synthesiser.Render(Score.Load(ContentFiles.Shipped, name)));
        int fade = Samples.FramesIn(FadeSeconds), end = Math.Min(heard.Length - fade, clip.Length);
        if (end <= fade)
            throw new PlaytestException($"The recording holds too little of {name}.");

        var difference = new Vector2[end - fade];
        for (int i = 0; i < difference.Length; i++)
            difference[i] = heard[fade + i] - clip[fade + i];
        return Samples.Peak(difference);
    }

    /// <summary>The whole tenths of a second, from the start.</summary>
    private static Vector2[][] Windows(ReadOnlySpan<Vector2> frames) =>
        [.. frames[..(frames.Length / WindowFrames * WindowFrames)].ToArray().Chunk(WindowFrames)];

    /// <summary>Over both sides.</summary>
    private static float Rms(ReadOnlySpan<Vector2> frames)
    {
        double sum = 0;
        foreach (Vector2 frame in frames)
            sum += frame.LengthSquared();
        return (float)Math.Sqrt(sum / Math.Max(1, 2 * frames.Length));
    }

    private static double Seconds(int frames) => Math.Round((double)frames / Samples.Rate, 2);

    private static double Level(float gain) => Math.Round(MathF.Max(Silence, Samples.Decibels(gain)), 1);
}
