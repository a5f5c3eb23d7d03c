namespace Kestrel.Desktop;

/// <summary>What a <see cref="Tone"/> starts from.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
}
