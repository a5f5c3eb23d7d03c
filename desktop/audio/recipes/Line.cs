namespace Kestrel.Desktop;

/// <summary>What one instrument plays in a <see cref="Recipe"/>, in the <see cref="Notation"/>.</summary>
public sealed record Line
{
    public required string Instrument { get; init; }

    /// <summary>Read one after another, as if they were one text.</summary>
    public required string[] Notes { get; init; }

    public int StepsPerBeat { get; init; } = 2;

    /// <summary>In semitones.</summary>
    public float Transpose { get; init; }

    /// <summary>In decibels.</summary>
    public float Gain { get; init; }

    public float Pan { get; init; }

    /// <summary>In place of the recipe's.</summary>
    public float? Room { get; init; }
}
