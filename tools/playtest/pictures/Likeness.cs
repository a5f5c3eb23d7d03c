using SkiaSharp;

namespace Kestrel.Playtest;

/// <summary>How alike two pictures of one size are, by the peak signal-to-noise ratio of their colours.</summary>
public static class Likeness
{
    /// <summary>The figure given for pictures that are the same pixel for pixel.</summary>
    public const double Identical = double.PositiveInfinity;

    /// <summary>In decibels, over red, green and blue.</summary>
    public static double Psnr(SKBitmap a, SKBitmap b)
    {
        if (a.Width != b.Width || a.Height != b.Height || a.ColorType != b.ColorType || a.BytesPerPixel != 4)
            throw new ArgumentException($"A {a.Width}x{a.Height} picture is weighed against a {b.Width}x{b.Height} one.");

        ReadOnlySpan<byte> first = a.GetPixelSpan(), second = b.GetPixelSpan();
        long squares = 0;
        for (int at = 0; at < first.Length; at++)
        {
            if ((at & 3) == 3)
                continue;
            int difference = first[at] - second[at];
            squares += difference * difference;
        }

        if (squares == 0)
            return Identical;
        double mean = squares / (3.0 * a.Width * a.Height);
        return 10 * Math.Log10(255.0 * 255.0 / mean);
    }
}
