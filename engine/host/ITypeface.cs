namespace Kestrel.Engine;

/// <summary>The measures of the game's font, which text layout needs with or without a window.</summary>
public interface ITypeface
{
    bool HasGlyph(char character);

    /// <summary>The width of a line of text at size 1.</summary>
    float Measure(ReadOnlySpan<char> text);
}
