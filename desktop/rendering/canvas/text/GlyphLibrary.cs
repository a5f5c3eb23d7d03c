/*
 * Turns a character into a distance field on first request and keeps it for later ones. The
 * indexer looks in a shared dictionary and on a miss runs Make, which takes the glyph's outline
 * from Skia, merges overlapping parts, flattens the curves and hands the pieces to GlyphField.Of.
 * WarmUp fills the same dictionary through the indexer, so it is optional.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kestrel.Desktop;

/// <summary>Makes the distance field of each character once. Any thread may ask.</summary>
internal sealed class GlyphLibrary(SkiaTypeface typeface)
{
    private const int PiecesPerCurve = 5;

    private readonly ConcurrentDictionary<char, GlyphField> fields = [];

    public ITypeface Typeface => typeface;

    /// <summary>
    /// Threads racing for one new character may both run Make, but one result is stored and both
    /// receive it.
    /// </summary>
    public GlyphField this[char character] => fields.GetOrAdd(character, static (wanted, library) => library.Make(wanted), this);

    /// <summary>Makes the letters of the game's languages ahead of their first use.</summary>
    public void WarmUp()
    {
        foreach ((char first, char last) in new[] { (' ', '~'), ('А', 'я') })
        {
            for (char character = first; character <= last; character++)
                _ = this[character];
        }
    }

    private static List<(Vector2 From, Vector2 To)> Flatten(SKPath path)
    {
        var pieces = new List<(Vector2 From, Vector2 To)>();
        var points = new SKPoint[4];
        using SKPath.Iterator contours = path.CreateIterator(forceClose: true);
        for (SKPathVerb verb; (verb = contours.Next(points)) != SKPathVerb.Done;)
        {
            // Moves and closes get degree 0, hence no pieces; forceClose makes the iterator supply
            // the closing line itself.
            int degree = verb switch
            {
                SKPathVerb.Line => 1,
                SKPathVerb.Quad or SKPathVerb.Conic => 2,
                SKPathVerb.Cubic => 3,
                _ => 0,
            };
            Span<SKPoint> controls = points.AsSpan(0, degree + 1);
            int count = degree > 1 ? PiecesPerCurve : degree;
            // Piece i ends at the t where the next starts (0.2, 0.4 and so on), leaving no gap to
            // upset the inside test.
            for (int i = 0; i < count; i++)
                pieces.Add((Bezier(controls, (float)i / count), Bezier(controls, (i + 1f) / count)));
        }

        // A piece without length would make DepthInside divide zero by zero.
        pieces.RemoveAll(piece => piece.From == piece.To);
        return pieces;
    }

    /// <summary>
    /// Blends the curves of one degree less until one point is left; y is negated because Skia's
    /// points down.
    /// </summary>
    private static Vector2 Bezier(ReadOnlySpan<SKPoint> controls, float t) => controls.Length == 1
        ? new Vector2(controls[0].X, -controls[0].Y)
        : Bezier(controls[..^1], t) * (1 - t) + Bezier(controls[1..], t) * t;

    private GlyphField Make(char character)
    {
        // At this font size the path comes out in texels, as GlyphField.Of expects.
        using var font = new SKFont(typeface.Face, GlyphField.TexelsPerEm) { Hinting = SKFontHinting.None, Subpixel = true };
        using SKPath? drawn = font.GetGlyphPath(font.GetGlyph(character));

        // Where a glyph's parts overlap, their inner edges would show as seams.
        using SKPath? merged = drawn?.Simplify();
        return GlyphField.Of((merged ?? drawn) is { } path ? CollectionsMarshal.AsSpan(Flatten(path)) : []);
    }
}
