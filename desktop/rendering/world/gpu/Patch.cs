namespace Kestrel.Desktop;

/// <summary>A run of indices whose triangles lie within a box.</summary>
internal readonly record struct Patch(Bounds Bounds, int First, int Count);
