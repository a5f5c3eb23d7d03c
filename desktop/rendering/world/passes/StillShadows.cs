using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kestrel.Desktop;

/// <summary>
/// The shadows of what stands still, drawn once onto a map a little larger than the frame needs and copied from it as the frame
/// moves by whole texels. They are drawn again only when the sun, the frame's size or what stands still changes, or the frame
/// goes past the margin.
/// </summary>
/// <remarks>
/// Where the driver can copy between textures, the texels are copied as they are. Drawn instead, the copy would be shared out
/// among a software renderer's threads, but the first mesh drawn in colour must wait until they have filled the whole map,
/// which takes them longer than this thread takes to copy it.
/// </remarks>
internal sealed class StillShadows : IDisposable
{
    private readonly List<(Mesh, Vector4, Vector4, Vector4)> casters = [];
    private readonly GL gl;
    private readonly DrawCount count;
    private readonly ShaderProgram copy;
    private readonly uint noVertices;
    private readonly uint framebuffer;
    private readonly uint texture;
    private readonly int resolution;
    private readonly int margin;
    private readonly bool copiesTexels;
    private readonly StillShadowsContents contents;

    public StillShadows(GL gl, DrawCount count, int resolution, DriverHabits driver)
    {
        (this.gl, this.count, this.resolution, copiesTexels) = (gl, count, resolution, driver.CopiesTexels);
        copy = new ShaderProgram(gl, "still");
        noVertices = gl.GenVertexArray();
        margin = resolution / 8;
        contents = new StillShadowsContents(resolution, margin);
        int side = resolution + 2 * margin;
        texture = gl.MakeTexture(new Int2(side, side), depth: true);
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    /// <summary>The frame to draw the still casters in after <see cref="Begin"/>, or null where the map holds them.</summary>
    public ShadowFrame? Stale(List<Drawable> drawables, in ShadowFrame wanted)
    {
        casters.Clear();
        foreach (ref readonly Drawable drawable in CollectionsMarshal.AsSpan(drawables))
        {
            if (drawable.CastsShadow && drawable.IsStill)
                casters.Add(drawable.State.AsCaster);
        }

        return contents.Stale(CollectionsMarshal.AsSpan(casters), wanted);
    }

    /// <summary>Makes the larger map what is drawn into, empty.</summary>
    public void Begin()
    {
        int side = resolution + 2 * margin;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)side, (uint)side);
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    /// <summary>
    /// Copies the part that a frame covers into the shadow map that is being drawn, all but its outermost texels, which stay
    /// empty. It replaces whatever the map held, so the map need not be wiped first.
    /// </summary>
    public void CopyInto(in ShadowFrame wanted, ShadowMap map)
    {
        Int2 shift = contents.Frame!.Value.TexelsFrom(wanted, resolution)!.Value;
        if (copiesTexels)
        {
            const int Edge = 1;
            uint side = (uint)(resolution - 2 * Edge);
            gl.CopyImageSubData(
                texture, CopyImageSubDataTarget.Texture2D, 0, margin + shift.X + Edge, margin + shift.Y + Edge, 0,
                map.Texture, CopyImageSubDataTarget.Texture2D, 0, Edge, Edge, 0, side, side, 1);
            return;
        }

        gl.Disable(EnableCap.CullFace);
        gl.DepthFunc(DepthFunction.Always);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.BindVertexArray(noVertices);
        copy.Use();
        gl.Uniform2(copy["offset"], margin + shift.X, margin + shift.Y);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        gl.DepthFunc(DepthFunction.Lequal);
        count.Add(1);
    }

    /// <summary>Forgets what the map holds, as when the scene changes.</summary>
    public void Forget() => contents.Forget();

    public void Dispose()
    {
        copy.Dispose();
        gl.DeleteVertexArray(noVertices);
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(texture);
    }
}
