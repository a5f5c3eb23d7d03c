using Silk.NET.OpenGL;

namespace Kestrel.Desktop;

/// <summary>
/// Brings the world to the window without jagged edges: by multisampling on a graphics card, and where that would halve the frame
/// rate, by a filter over the finished picture.
/// </summary>
internal sealed class AntiAliasing(GL gl, DrawCount count, bool multisamples) : IDisposable
{
    private const uint Samples = 4;

    private readonly ShaderProgram filter = new(gl, "smooth");
    private readonly uint noVertices = gl.GenVertexArray();
    private RenderTarget? drawn;
    private RenderTarget? resolved;

    public RenderTarget TargetFor(Int2 size) => RenderTarget.Fit(gl, ref drawn, size, hasDepth: true, multisamples ? Samples : 0);

    public void Present(RenderTarget picture)
    {
        if (multisamples)
        {
            // Some drivers resolve only into the very same format, which the window's need not be.
            RenderTarget plain = RenderTarget.Fit(gl, ref resolved, picture.Size, hasDepth: false);
            picture.CopyTo(plain);
            plain.CopyTo(null);
            return;
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.BindTexture(TextureTarget.Texture2D, picture.Texture);
        gl.BindVertexArray(noVertices);
        filter.Use();
        gl.Uniform2(filter["lastTexel"], picture.Size.X - 1, picture.Size.Y - 1);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        count.Add(1);
    }

    public void Dispose()
    {
        filter.Dispose();
        gl.DeleteVertexArray(noVertices);
        drawn?.Dispose();
        resolved?.Dispose();
    }
}
