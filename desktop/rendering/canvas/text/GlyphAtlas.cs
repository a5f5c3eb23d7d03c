/*
 * Gives each character its place in a single texture, adding it on first use. The indexer looks in
 * the dictionary and otherwise stores what Add returns, after Add has fetched the distance field
 * and uploaded it to the current shelf. Once room runs out, new characters get only their advance,
 * until BeginFrame empties the dictionary and packing restarts at the origin.
 */
using Silk.NET.OpenGL;

namespace Kestrel.Desktop;

/// <summary>One texture with the distance fields of the characters shown so far, packed in shelves.</summary>
internal sealed class GlyphAtlas : IDisposable
{
    private const int Side = 2048;

    private readonly GL gl;
    private readonly GlyphLibrary library;
    private readonly Dictionary<char, Glyph> glyphs = [];
    private Int2 next;
    private int shelfHeight;
    private bool isFull;

    public unsafe GlyphAtlas(GL gl, GlyphLibrary library)
    {
        (this.gl, this.library) = (gl, library);
        Texture = gl.GenTexture();
        gl.BindTexture(GLEnum.Texture2D, Texture);
        // Only level 0 exists; without this limit a filter that uses mipmaps would find the
        // texture incomplete.
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxLevel, 0);
        gl.TexImage2D(GLEnum.Texture2D, 0, InternalFormat.R8, Side, Side, 0, GLEnum.Red, GLEnum.UnsignedByte, null);
    }

    public uint Texture { get; }

    public ITypeface Typeface => library.Typeface;

    public Glyph this[char character] =>
        glyphs.TryGetValue(character, out Glyph glyph) ? glyph : glyphs[character] = Add(character);

    /// <summary>A full atlas starts afresh, but only between frames, when no quad points into it.</summary>
    public void BeginFrame()
    {
        if (!isFull)
            return;
        glyphs.Clear();
        (next, shelfHeight, isFull) = (default, 0, false);
    }

    public void Dispose() => gl.DeleteTexture(Texture);

    private Glyph Add(char character)
    {
        GlyphField field = library[character];
        float advance = Typeface.Measure([character]);
        // A field 40 wide at x 2030 would end past 2048, so it opens a new shelf beyond the
        // tallest field of this one.
        if (next.X + field.Size.X > Side)
            (next, shelfHeight) = (new Int2(0, next.Y + shelfHeight), 0);
        // Once set this stays set until BeginFrame, even for a smaller field that would still fit.
        isFull |= next.Y + field.Size.Y > Side;
        if (isFull || field.Levels.Length == 0)
            return new Glyph(advance, default, default, default);

        gl.BindTexture(GLEnum.Texture2D, Texture);
        // Rows of one byte texels come without padding; the default alignment of 4 would take a
        // row of 13 for 16 bytes.
        gl.PixelStore(GLEnum.UnpackAlignment, 1);
        gl.TexSubImage2D<byte>(
            GLEnum.Texture2D, 0, next.X, next.Y, (uint)field.Size.X, (uint)field.Size.Y,
            GLEnum.Red, GLEnum.UnsignedByte, field.Levels);

        (Vector2 at, Vector2 size) = (new Vector2(next.X, next.Y), new Vector2(field.Size.X, field.Size.Y));
        next.X += field.Size.X;
        shelfHeight = Math.Max(shelfHeight, field.Size.Y);
        // Grid and Uv cover the same texels, one in font sizes and the other as a share of the
        // texture: 64 texels from x 1024 run from 0.5 to 0.53125.
        var grid = new Box(field.Origin / GlyphField.TexelsPerEm, (field.Origin + size) / GlyphField.TexelsPerEm);
        return new Glyph(advance, field.Bounds, grid, new Box(at / Side, (at + size) / Side));
    }
}
