using Silk.NET.OpenGL;

namespace Kestrel.Desktop;

/// <summary>Draws the current runtime into the window: the world, and the canvases over it. It only reads the scene.</summary>
public sealed class FrameRenderer(GL gl) : IDisposable
{
    public WorldRenderer World { get; } = new(gl);

    public void Draw(Int2 pixelSize) => World.Draw(pixelSize.X, pixelSize.Y);

    public void Dispose() => World.Dispose();
}
