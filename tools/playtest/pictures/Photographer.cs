using Silk.NET.OpenGL;
using SkiaSharp;

namespace Kestrel.Playtest;

/// <summary>Takes pictures of one size in a hidden window, through the renderer that the player's window uses.</summary>
public sealed class Photographer : IDisposable
{
    private readonly Int2 size;
    private readonly GameWindow window;

    /// <param name="art">
    /// Unless given, every picture waits for all its sprites and is the same from run to run, which a frame in play never needs;
    /// the first photographer of a process decides that for the driver.
    /// </param>
    public Photographer(int width = 1280, int height = 720, CanvasArt? art = null)
    {
        size = new Int2(width, height);
        if (art is null)
            ExactDriver.Ask();
        window = GameWindow.OpenHidden(size);
        Renderer = new FrameRenderer(window.Gl, art ?? CanvasArt.AtOnce(ContentFiles.Shipped));
    }

    public FrameRenderer Renderer { get; }

    /// <summary>
    /// The processor time that this thread spent sending the last frame to the driver, before waiting for it to be drawn. A
    /// software driver does all the work of vertices and triangles on this thread.
    /// </summary>
    public TimeSpan LastSent { get; private set; }

    public GL Gl => window.Gl;

    /// <summary>Draws a frame and waits until it is complete. The runtime's screen takes the picture's shape.</summary>
    public void Draw(Runtime runtime)
    {
        window.MakeCurrent();
        runtime.Resize(size.X, size.Y);
        TimeSpan before = ThreadTime.Used;
        Renderer.Draw(size);
        LastSent = ThreadTime.Used - before;
        window.Gl.Finish();
    }

    public SKBitmap Take(Runtime runtime)
    {
        Draw(runtime);
        var picture = new SKBitmap(size.X, size.Y, SKColorType.Rgba8888, SKAlphaType.Opaque);
        Span<byte> pixels = picture.GetPixelSpan();

        // GL counts rows from the bottom.
        for (int row = 0; row < size.Y; row++)
        {
            Span<byte> target = pixels.Slice((size.Y - 1 - row) * picture.RowBytes, picture.RowBytes);
            window.Gl.ReadPixels(0, row, (uint)size.X, 1, PixelFormat.Rgba, PixelType.UnsignedByte, target);
        }

        for (int alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        return picture;
    }

    /// <summary>Writes a PNG, making its folder when need be.</summary>
    public void Save(Runtime runtime, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using SKBitmap picture = Take(runtime);
        using FileStream file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }

    public void Dispose()
    {
        window.MakeCurrent();
        Renderer.Dispose();
        window.Dispose();
    }
}
