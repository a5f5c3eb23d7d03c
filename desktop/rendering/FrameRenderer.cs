using Silk.NET.OpenGL;

namespace Kestrel.Desktop;

/// <summary>Draws the current runtime into the window: the world, and the canvases over it. It only reads the scene.</summary>
public sealed class FrameRenderer(GL gl) : IDisposable
{
    public void Draw(Int2 pixelSize)
    {
        gl.Viewport(0, 0, (uint)pixelSize.X, (uint)pixelSize.Y);
        Color background = Camera.Main?.Background ?? Color.Black;
        gl.ClearColor(background.R, background.G, background.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    public void Dispose() { }
}
