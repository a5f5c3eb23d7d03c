namespace Kestrel.Desktop;

/// <summary>A glyph in the atlas. Its measures are in font sizes from the pen; a blank has empty bounds.</summary>
internal readonly record struct Glyph(float Advance, Box Bounds, Box Grid, Box Uv);
