using SkiaSharp;

namespace Kestrel.Desktop;

/// <summary>Gives the window the game's icon without holding up the first picture.</summary>
internal static class WindowIcon
{
    private const int Side = 128;

    public static void SetWhenDrawn(GameWindow window, CanvasArt art, Runtime runtime) => Task.Run(() =>
    {
        using SKBitmap? drawn = art.Rasterise(new Sprite("Brand/Icon"), Side).Bitmap;
        if (drawn is null)
            return;

        using var straight = new SKBitmap(drawn.Info.WithAlphaType(SKAlphaType.Unpremul));
        using SKPixmap source = drawn.PeekPixels();
        source.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
        (byte[] pixels, Int2 size) = (straight.Bytes, new Int2(straight.Width, straight.Height));
        runtime.Post(() => window.SetIcon(pixels, size));
    });
}
