using KT.Scenes;

namespace Kestrel.Desktop;

/// <summary>Holds the loading screen's first picture in the window while the game's content is still being read.</summary>
internal static class Splash
{
    private const int RedrawMilliseconds = 60;

    /// <summary>It is drawn again and again because its sprites sharpen as they arrive. The task may end in any way.</summary>
    public static void ShowUntil(Task done, GameWindow window, FrameRenderer renderer)
    {
        Int2 size = window.PixelSize;
        using var still = new Runtime(new Host { Typeface = SkiaTypeface.Shipped });
        still.Resize(size.X, size.Y);
        still.Scene.Add(LoadingScene.BuildScreen(out _, out _));
        still.Step();
        do
        {
            renderer.Draw(size);
            window.Present();
        }
        while (Task.WaitAny([done], RedrawMilliseconds) < 0);
    }
}
