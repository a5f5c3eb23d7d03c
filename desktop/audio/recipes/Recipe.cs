namespace Kestrel.Desktop;

/// <summary>A file of content/sounds/ as a designer writes it: tones, lines of notes, or a variant of another recipe.</summary>
public sealed record Recipe
{
    /// <summary>In seconds.</summary>
    public required double Length { get; init; }

    /// <summary>The recipe that this one is a variant of. It then adds only a length and a transposition.</summary>
    public string? Like { get; init; }

    /// <summary>In semitones.</summary>
    public float Transpose { get; init; }

    /// <summary>What the finished clip measures by <see cref="Kestrel.Desktop.Loudness"/>.</summary>
    public float Loudness { get; init; } = -20;

    /// <summary>How much reverberation, from 0 to 1.</summary>
    public float Room { get; init; }

    public bool Loops { get; init; }

    /// <summary>Beats a minute.</summary>
    public double Tempo { get; init; } = 120;

    /// <summary>The share of a step by which every second step is late.</summary>
    public double Swing { get; init; }

    public Tone[] Tones { get; init; } = [];

    public Dictionary<string, string> Phrases { get; init; } = [];

    public Line[] Lines { get; init; } = [];
}
