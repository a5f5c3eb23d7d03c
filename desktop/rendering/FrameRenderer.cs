using Silk.NET.OpenGL;

namespace Kestrel.Desktop;

/// <summary>Draws the current runtime into the window: the world, and the canvases over it. It only reads the scene.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly GL gl;

    /// <summary>Its shaders take a while to compile, and the first picture needs none of them.</summary>
    private readonly Lazy<WorldRenderer> world;
    private readonly ModelPictures models;
    private readonly CanvasPainter canvases;
    private readonly RenderPath path;
    private bool hasDrawn;

    /// <summary>The world is drawn with the settings of the content that the art comes from.</summary>
    /// <exception cref="StartException">The environment asks for a branch that does not exist.</exception>
    public FrameRenderer(GL gl, CanvasArt art)
    {
        this.gl = gl;
        path = RenderPath.Of(gl);
        world = new Lazy<WorldRenderer>(() => new WorldRenderer(gl, path, RenderSettings.Of(art.Content)));
        models = new ModelPictures(world);
        canvases = new CanvasPainter(gl, art, models);
    }

    public WorldRenderer World => world.Value;

    /// <summary>"hardware" or "software": the branch that the renderer takes on this driver.</summary>
    public string Branch => RenderPath.NameOf(path.Branch);

    /// <summary>The textures that are kept for sprites, within a budget of memory, whether or not they are shown.</summary>
    public int CachedSprites => canvases.CachedSprites;

    public void Draw(Int2 pixelSize)
    {
        canvases.Collect(pixelSize);
        if (!canvases.HidesWorld)
            World.Draw(pixelSize);
        else if (hasDrawn)
            World.Prepare(pixelSize);
        hasDrawn = true;
        canvases.Draw(pixelSize);
        models.EndFrame();
    }

    public void Dispose()
    {
        canvases.Dispose();
        models.Dispose();
        if (world.IsValueCreated)
            World.Dispose();
    }
}
