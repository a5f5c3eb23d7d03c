namespace Kestrel.Desktop;

/// <summary>The ways in which a quad gets its pixels; each is a variant of "canvas.glsl".</summary>
internal enum QuadShading
{
    Flat,
    Slab,
    Picture,
    Tiles,
    Glyph,
}
