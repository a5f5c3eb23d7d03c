using Silk.NET.OpenGL;

namespace Kestrel.Desktop;

/// <summary>
/// Drivers finish compiling a shader only when it first draws, a software renderer anew for textures whose sides are or are
/// not powers of two. This draws an invisible speck in each such way, one a frame, while the loading screen is up.
/// </summary>
internal sealed class ShaderPrimer : IDisposable
{
    private readonly Queue<(QuadShading Shading, uint Texture)> unprimed = [];
    private readonly GL gl;
    private readonly uint[] textures;

    public ShaderPrimer(GL gl, uint glyphTexture)
    {
        this.gl = gl;
        Int2[] sizes = [new(2, 2), new(3, 3), new(2, 3), new(3, 2)];
        textures = [.. sizes.Select(size => gl.MakeTexture(size, new byte[size.X * size.Y * 4]))];

        unprimed.Enqueue((QuadShading.Slab, 0));
        unprimed.Enqueue((QuadShading.Glyph, glyphTexture));
        foreach (uint texture in textures)
        {
            unprimed.Enqueue((QuadShading.Picture, texture));
            unprimed.Enqueue((QuadShading.Tiles, texture));
        }
    }

    public void AddNext(QuadList quads)
    {
        if (!unprimed.TryDequeue(out (QuadShading Shading, uint Texture) next))
            return;

        var speck = new Brush(quads, new DrawState(Matrix3x2.Identity, 1, Box.Unit, InWorld: false))
        {
            Shading = next.Shading,
            Texture = next.Texture,
            Tint = Tint.Plain(Color.Clear, 0),
            Form = Vector4.One,
        };
        speck.Paint(Box.Unit);
    }

    public void Dispose() => gl.DeleteTextures(textures);
}
