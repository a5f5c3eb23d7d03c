using System.Runtime.CompilerServices;

namespace Kestrel.Desktop;

/// <summary>
/// A glyph as a grid of distances from its outline, bottom row first. One such grid gives sharp letters, and their ink
/// outline, at every size.
/// </summary>
/// <param name="Bounds">The glyph itself, in font sizes from the pen on the baseline.</param>
/// <param name="Origin">The grid's bottom left, in texels from the pen.</param>
internal sealed record GlyphField(Box Bounds, Vector2 Origin, Int2 Size, byte[] Levels)
{
    public const float TexelsPerEm = 64;

    /// <summary>How far outside the glyph the distances reach, in font sizes; there the level is 0.</summary>
    public const float Reach = 12 / TexelsPerEm;

    /// <summary>The distance from level 0 to level 1, in font sizes.</summary>
    public const float Range = 18 / TexelsPerEm;

    /// <summary>Takes the straight pieces of closed contours that do not overlap, in texels.</summary>
    public static GlyphField Of(ReadOnlySpan<(Vector2 From, Vector2 To)> outline)
    {
        if (outline.IsEmpty)
            return new GlyphField(default, default, default, []);

        var bounds = new Box(outline[0].From, outline[0].From);
        foreach ((Vector2 point, _) in outline)
            bounds = new Box(Vector2.Min(bounds.Min, point), Vector2.Max(bounds.Max, point));

        Box grid = bounds.Grown(Reach * TexelsPerEm + 1).Rounded();
        var size = new Int2((int)grid.Size.X, (int)grid.Size.Y);
        var levels = new byte[size.X * size.Y];
        for (int i = 0; i < levels.Length; i++)
        {
            float inside = DepthInside(outline, grid.Min + new Vector2(i % size.X + 0.5f, i / size.X + 0.5f)) / TexelsPerEm;
            levels[i] = (byte)(Maths.Clamp01((inside + Reach) / Range) * byte.MaxValue + 0.5f);
        }

        return new GlyphField(new Box(bounds.Min / TexelsPerEm, bounds.Max / TexelsPerEm), grid.Min, size, levels);
    }

    /// <summary>Negative outside.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float DepthInside(ReadOnlySpan<(Vector2 From, Vector2 To)> outline, Vector2 point)
    {
        float nearest = float.MaxValue;
        bool inside = false;
        foreach ((Vector2 from, Vector2 to) in outline)
        {
            (float alongX, float alongY, float x, float y) = (to.X - from.X, to.Y - from.Y, point.X - from.X, point.Y - from.Y);
            float t = float.ClampNative((x * alongX + y * alongY) / (alongX * alongX + alongY * alongY), 0, 1);
            nearest = float.MinNative(nearest, (x - alongX * t) * (x - alongX * t) + (y - alongY * t) * (y - alongY * t));
            if (from.Y > point.Y != to.Y > point.Y && x < alongX * y / alongY)
                inside = !inside;
        }

        return inside ? MathF.Sqrt(nearest) : -MathF.Sqrt(nearest);
    }
}
