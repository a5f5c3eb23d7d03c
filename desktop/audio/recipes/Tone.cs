namespace Kestrel.Desktop;

/// <summary>One oscillator with its filter and envelope. Times are in seconds; see content/sounds/README.md.</summary>
public sealed record Tone
{
    public Waveform Wave { get; init; }

    /// <summary>A multiple of the note's frequency, and so plain hertz where there is no note.</summary>
    public float Pitch { get; init; } = 1;

    public float? PitchTo { get; init; }

    public float Glide { get; init; } = 0.1f;

    /// <summary>In semitones either way.</summary>
    public float Vibrato { get; init; }

    public float VibratoRate { get; init; } = 5.5f;

    public FilterKind Filter { get; init; }

    public float Cutoff { get; init; } = 1000;

    public float? CutoffTo { get; init; }

    public float Sweep { get; init; } = 0.1f;

    public float Resonance { get; init; } = 0.7f;

    public float At { get; init; }

    public float Attack { get; init; } = 0.002f;

    /// <summary>How long the tone takes to settle on <see cref="Sustain"/>.</summary>
    public float Decay { get; init; } = 0.2f;

    /// <summary>From 0 to 1. At 0 the tone is struck and rings out, however long its note is.</summary>
    public float Sustain { get; init; }

    /// <summary>When a sustained tone is let go, in place of the note's end.</summary>
    public float? Hold { get; init; }

    public float Release { get; init; } = 0.1f;

    /// <summary>In decibels.</summary>
    public float Gain { get; init; }

    public float Pan { get; init; }

    /// <summary>Whether the numbers can be synthesised at all.</summary>
    public bool IsPlayable() =>
        this is { Pitch: > 0, PitchTo: null or > 0, Glide: > 0, Cutoff: > 0, CutoffTo: null or > 0, Sweep: > 0, Resonance: > 0 }
            and { At: >= 0, Attack: > 0, Decay: > 0, Sustain: >= 0 and <= 1, Hold: null or >= 0, Release: > 0 }
            and { Pan: >= -1 and <= 1 };
}
