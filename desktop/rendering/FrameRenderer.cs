using Silk.NET.OpenGL;

namespace Kestrel.Desktop;

/// <summary>Draws the current runtime into the window: the world, and the canvases over it. It only reads the scene.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly ModelPictures models;
    private readonly CanvasPainter canvases;

    public FrameRenderer(GL gl, CanvasArt art)
    {
        World = new WorldRenderer(gl);
        models = new ModelPictures(World);
        canvases = new CanvasPainter(gl, art, models);
    }

    public WorldRenderer World { get; }

    /// <summary>The textures that are kept for sprites, within a budget of memory, whether or not they are shown.</summary>
    public int CachedSprites => canvases.CachedSprites;

    public void Draw(Int2 pixelSize)
    {
        canvases.Collect(pixelSize);
        if (canvases.HidesWorld)
            World.Prepare(pixelSize.X, pixelSize.Y);
        else
            World.Draw(pixelSize.X, pixelSize.Y);
        canvases.Draw(pixelSize);
        models.EndFrame();
    }

    public void Dispose()
    {
        canvases.Dispose();
        models.Dispose();
        World.Dispose();
    }
}
