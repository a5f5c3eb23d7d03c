namespace Kestrel.Engine;

/// <summary>Measures for running without a font file: every character is half as wide as it is high.</summary>
public sealed class FixedWidthTypeface : ITypeface
{
    public bool HasGlyph(char character) => !char.IsControl(character) && !char.IsSurrogate(character);

    public float Measure(ReadOnlySpan<char> text) => text.Length * 0.5f;
}
