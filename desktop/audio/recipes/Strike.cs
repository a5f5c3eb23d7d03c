namespace Kestrel.Desktop;

/// <summary>One sounding of an instrument in a <see cref="Score"/>. Times are in seconds, and the gain is a factor.</summary>
public readonly record struct Strike(
    Tone[] Instrument, double At, float Held, float Frequency, float Gain, float Pan, float Room);
