namespace Kestrel.Desktop;

/// <summary>Gives the window the game's icon without holding up the first picture.</summary>
internal static class WindowIcon
{
    private const int Side = 128;

    public static void SetWhenDrawn(GameWindow window, CanvasArt art, Runtime runtime) => Task.Run(() =>
    {
        SpritePixels drawn = art.Rasterise(IconPixels.Drawing, Side);
        using (drawn.Bitmap)
        {
            if (IconPixels.Straight(drawn, out Int2 size) is { } pixels)
                runtime.Post(() => window.SetIcon(pixels, size));
        }
    });
}
