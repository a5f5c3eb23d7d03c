namespace Kestrel.Desktop;

/// <summary>A note of a <see cref="Line"/>: when it begins and how long it lasts, in steps. A drum's frequency is 1.</summary>
public readonly record struct Note(int Step, int Steps, float Frequency, float Strength);
