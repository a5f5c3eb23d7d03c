using SkiaSharp;

namespace Kestrel.Desktop;

/// <summary>The game's icon: the window shows it, and the executable for Windows carries it, drawn at build time.</summary>
internal static class IconPixels
{
    public static readonly Sprite Drawing = new("Brand/Icon");

    /// <summary>Rows of red, green, blue and straight alpha bytes, from the top; null where the drawing failed.</summary>
    public static byte[]? Straight(SpritePixels drawn, out Int2 size)
    {
        size = default;
        if (drawn.Bitmap is not { } bitmap)
            return null;

        using var straight = new SKBitmap(bitmap.Info.WithAlphaType(SKAlphaType.Unpremul));
        using SKPixmap source = bitmap.PeekPixels();
        source.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
        size = new Int2(straight.Width, straight.Height);
        return straight.Bytes;
    }
}
