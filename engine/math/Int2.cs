namespace Kestrel.Engine;

/// <summary>A pair of whole numbers.</summary>
public record struct Int2(int X, int Y);
