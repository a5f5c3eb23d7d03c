/*
 * Sends a frame's quads to the GPU in one upload and draws them with one call per run, in list
 * order, so that later quads blend over earlier ones. The constructor records the vertex layout
 * and the index buffer in a vertex array, which Draw binds again. Draw uploads the vertices, lets
 * EnsureIndices grow the shared indices, then walks the runs, switching shader, scissor, texture
 * and sampler. It ends with blending and the scissor test off, and leaves depth test and culling
 * disabled.
 */
using Silk.NET.OpenGL;

namespace Kestrel.Desktop;

/// <summary>Draws a <see cref="QuadList"/> over whatever the bound framebuffer holds.</summary>
internal sealed unsafe class QuadRenderer : IDisposable
{
    private const int IndicesPerQuad = 6;

    private readonly GL gl;
    private readonly ShaderProgram[] shaders;
    private readonly uint layout;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private readonly uint clamping;
    private readonly uint repeating;
    private int indexedQuads;

    public QuadRenderer(GL gl)
    {
        this.gl = gl;
        // Draw indexes this array by the enum's value, which works because the names come in value
        // order and the values run from 0 without gaps.
        shaders = [.. Enum.GetNames<QuadShading>().Select(name => new ShaderProgram(gl, "canvas", name.ToUpperInvariant()))];
        (layout, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        (clamping, repeating) = (MakeSampler(GLEnum.ClampToEdge), MakeSampler(GLEnum.Repeat));

        gl.BindVertexArray(layout);
        gl.BindBuffer(GLEnum.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(GLEnum.ElementArrayBuffer, indexBuffer);
        // A vertex is 20 floats, or 80 bytes, which makes five slots; the first carries Pixel and
        // Uv together.
        for (uint slot = 0; slot < sizeof(CanvasVertex) / sizeof(Vector4); slot++)
            gl.FeedFloats(slot, 4, sizeof(CanvasVertex), (int)slot * sizeof(Vector4));
        gl.BindVertexArray(0);
    }

    public void Draw(QuadList quads, Int2 windowSize)
    {
        gl.Viewport(0, 0, (uint)windowSize.X, (uint)windowSize.Y);
        gl.Disable(GLEnum.DepthTest);
        gl.Disable(GLEnum.CullFace);
        gl.Enable(GLEnum.ScissorTest);
        gl.Enable(GLEnum.Blend);
        // Colours arrive premultiplied, so the source is added without another multiplication by
        // its alpha.
        gl.BlendFunc(GLEnum.One, GLEnum.OneMinusSrcAlpha);
        gl.ActiveTexture(GLEnum.Texture0);
        gl.BindVertexArray(layout);
        gl.BindBuffer(GLEnum.ArrayBuffer, vertexBuffer);
        gl.BufferData(GLEnum.ArrayBuffer, quads.Vertices, GLEnum.StreamDraw);
        // The vertex array must be bound by now, because the index buffer's binding belongs to it.
        EnsureIndices(quads.Vertices.Length / 4);
        // Uniform values belong to a single program, so each one needs the size.
        foreach (ShaderProgram shader in shaders)
        {
            shader.Use();
            gl.Uniform2(shader["windowSize"], (float)windowSize.X, windowSize.Y);
        }

        int offset = 0;
        foreach (((QuadShading shading, uint texture, Box clip), int count) in quads.Runs)
        {
            shaders[(int)shading].Use();
            gl.Scissor((int)clip.Min.X, (int)clip.Min.Y, (uint)clip.Size.X, (uint)clip.Size.Y);
            if (texture != 0)
            {
                gl.BindTexture(GLEnum.Texture2D, texture);
                gl.BindSampler(0, shading == QuadShading.Tiles ? repeating : clamping);
            }

            gl.DrawElements(GLEnum.Triangles, (uint)(count * IndicesPerQuad), GLEnum.UnsignedInt, (void*)offset);
            // The offset counts bytes: a run of 3 quads moves it on by 3 * 6 * 4 = 72.
            offset += count * IndicesPerQuad * sizeof(uint);
        }

        // A bound sampler overrides a texture's own filter and wrap, so it must not linger on this
        // unit.
        gl.BindSampler(0, 0);
        gl.BindVertexArray(0);
        gl.Disable(GLEnum.ScissorTest);
        gl.Disable(GLEnum.Blend);
    }

    public void Dispose()
    {
        foreach (ShaderProgram shader in shaders)
            shader.Dispose();
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffers([vertexBuffer, indexBuffer]);
        gl.DeleteSamplers([clamping, repeating]);
    }

    private void EnsureIndices(int quads)
    {
        if (quads <= indexedQuads)
            return;

        // Doubling spares a rebuild at each small rise: 3000 quads make room for 6000, and 100 for
        // 4096.
        indexedQuads = Math.Max(quads * 2, 4096);
        ReadOnlySpan<uint> pattern = [0, 1, 2, 0, 2, 3];
        var indices = new uint[indexedQuads * IndicesPerQuad];
        // Quad 1 gets 4, 5, 6, 4, 6, 7. Nothing here depends on what is drawn, so the indices
        // serve later frames too.
        for (int i = 0; i < indices.Length; i++)
            indices[i] = (uint)(i / IndicesPerQuad * 4) + pattern[i % IndicesPerQuad];
        gl.BufferData<uint>(GLEnum.ElementArrayBuffer, indices, GLEnum.StaticDraw);
    }

    private uint MakeSampler(GLEnum wrap)
    {
        uint sampler = gl.GenSampler();
        gl.SamplerParameter(sampler, GLEnum.TextureMinFilter, (int)GLEnum.Linear);
        gl.SamplerParameter(sampler, GLEnum.TextureMagFilter, (int)GLEnum.Linear);
        gl.SamplerParameter(sampler, GLEnum.TextureWrapS, (int)wrap);
        gl.SamplerParameter(sampler, GLEnum.TextureWrapT, (int)wrap);
        return sampler;
    }
}
