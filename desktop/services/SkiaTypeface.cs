/*
 * Looks up the glyph and advance of each character below a bound once, when the font is loaded, so
 * that measuring is afterwards only a sum over an array.
 */
using SkiaSharp;

namespace Kestrel.Desktop;

/// <summary>The game's font, for measuring and for drawing.</summary>
public sealed class SkiaTypeface : ITypeface
{
    private const float MeasuringSize = 256;

    /// <summary>Everything the font has, Latin and Cyrillic and their punctuation, lies below this.</summary>
    private const int CharacterCount = 0x2200;

    private readonly float[] advances;
    private readonly ushort[] glyphs;

    private SkiaTypeface()
    {
        Face = SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", "OpenSans-ExtraBold.ttf"));
        // Without hinting, widths scale linearly, so one measuring size serves all.
        using var font = new SKFont(Face, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        glyphs = font.GetGlyphs([.. Enumerable.Range(0, CharacterCount)]);
        advances = font.GetGlyphWidths(glyphs);
    }

    public static SkiaTypeface Shipped { get; } = new();

    public SKTypeface Face { get; }

    /// <summary>
    /// Glyph 0 means that the font lacks the character.
    /// </summary>
    public bool HasGlyph(char character) => character < CharacterCount && glyphs[character] != 0;

    public float Measure(ReadOnlySpan<char> text)
    {
        float width = 0;
        // Beyond the table, entry 0's advance stands in, twice for a surrogate pair.
        foreach (char character in text)
            width += advances[character < CharacterCount ? character : 0];
        // In ems: advances of 128 and 64 give 0.75.
        return width / MeasuringSize;
    }
}
