using Silk.NET.OpenGL;

namespace Kestrel.Desktop;

/// <summary>A picture on the graphics card that can be drawn into: premultiplied RGBA, its first row at the bottom.</summary>
public sealed class RenderTarget : IDisposable
{
    private readonly List<uint> renderbuffers = [];
    private readonly GL gl;
    private readonly uint framebuffer;

    /// <param name="samples">Above 0 the picture is multisampled, and can only be copied.</param>
    internal RenderTarget(GL gl, Int2 size, bool hasDepth, uint samples = 0)
    {
        this.gl = gl;
        (Size, Samples) = (size, samples);
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        if (samples > 0)
        {
            Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples);
        }
        else
        {
            Texture = gl.MakeTexture(size);
            gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Texture, 0);
        }

        if (hasDepth && samples > 0)
        {
            Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent32f, samples);
        }
        else if (hasDepth)
        {
            Depths = gl.MakeTexture(size, depth: true);
            gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, Depths, 0);
        }
    }

    public uint Texture { get; }

    /// <summary>The depths as a texture, where there are depths and one sample.</summary>
    internal uint Depths { get; }

    public Int2 Size { get; }

    internal uint Samples { get; }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(Texture);
        gl.DeleteTexture(Depths);
        renderbuffers.ForEach(gl.DeleteRenderbuffer);
    }

    /// <summary>Keeps a target that already has the size, and replaces any other.</summary>
    internal static RenderTarget Fit(GL gl, ref RenderTarget? target, Int2 size, bool hasDepth, uint samples = 0)
    {
        if (target?.Size == size)
            return target;
        target?.Dispose();
        return target = new RenderTarget(gl, size, hasDepth, samples);
    }

    /// <summary>Makes this the picture that is drawn into, and wipes it.</summary>
    internal void Begin(Color background)
    {
        DrawInto();
        gl.DepthMask(true);
        gl.ClearColor(background.R, background.G, background.B, background.A);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Copies the picture into another target, scaled to fit, or with null into the window.</summary>
    internal void CopyTo(RenderTarget? other)
    {
        Int2 size = other?.Size ?? Size;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, other?.framebuffer ?? 0);
        gl.BlitFramebuffer(
            0, 0, Size.X, Size.Y, 0, 0, size.X, size.Y, ClearBufferMask.ColorBufferBit,
            size == Size ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>Makes this the picture that is drawn into.</summary>
    internal void DrawInto()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)Size.X, (uint)Size.Y);
    }

    /// <summary>Copies colours and depths, pixel for pixel, into a target of the same size and kind.</summary>
    internal void CopyWholeTo(RenderTarget other)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, other.framebuffer);
        gl.BlitFramebuffer(
            0, 0, Size.X, Size.Y, 0, 0, Size.X, Size.Y, ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit,
            BlitFramebufferFilter.Nearest);
    }

    private void Attach(FramebufferAttachment slot, InternalFormat format, uint samples)
    {
        uint buffer = gl.GenRenderbuffer();
        renderbuffers.Add(buffer);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)Size.X, (uint)Size.Y);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, slot, RenderbufferTarget.Renderbuffer, buffer);
    }
}
