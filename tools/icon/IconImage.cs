namespace Kestrel.Icon;

/// <summary>A square picture in rows of red, green, blue and straight alpha bytes, from the top.</summary>
public sealed record IconImage(int Side, byte[] Pixels);
