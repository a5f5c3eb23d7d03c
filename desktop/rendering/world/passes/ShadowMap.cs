using Silk.NET.OpenGL;

namespace Kestrel.Desktop;

/// <summary>The depth of the nearest surface as the sun sees it.</summary>
internal sealed class ShadowMap : IDisposable
{
    private readonly GL gl;
    private readonly uint framebuffer;
    private readonly uint texture;

    public ShadowMap(GL gl, int resolution)
    {
        (this.gl, Resolution) = (gl, resolution);
        texture = gl.MakeTexture(new Int2(resolution, resolution), depth: true);
        gl.SetTextureParameter(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);
        gl.SetTextureParameter(TextureParameterName.TextureCompareFunc, GLEnum.Lequal);
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        gl.Disable(EnableCap.ScissorTest);
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    public int Resolution { get; }

    /// <summary>Where the map's depths are kept.</summary>
    public uint Texture => texture;

    /// <summary>
    /// Makes the map what is drawn into, going on from where it was left. Its outermost texels stay empty, so all that lies off
    /// it is lit: they are wiped when it is made, and nothing is drawn onto them.
    /// </summary>
    public void Begin()
    {
        gl.BindTexture(TextureTarget.Texture2D, 0);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)Resolution, (uint)Resolution);
        gl.DepthMask(true);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(1, 1, (uint)Resolution - 2, (uint)Resolution - 2);
    }

    /// <summary>Wipes what <see cref="Begin"/> made ready to be drawn on.</summary>
    public void Clear() => gl.Clear(ClearBufferMask.DepthBufferBit);

    public void End() => gl.Disable(EnableCap.ScissorTest);

    public void BindTexture() => gl.BindTexture(TextureTarget.Texture2D, texture);

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(texture);
    }
}
