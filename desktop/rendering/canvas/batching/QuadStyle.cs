namespace Kestrel.Desktop;

/// <summary>All that a run of quads must share to be drawn in one call.</summary>
internal readonly record struct QuadStyle(QuadShading Shading, uint Texture, Box Clip);
