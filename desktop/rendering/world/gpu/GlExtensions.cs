using Silk.NET.OpenGL;

namespace Kestrel.Desktop;

/// <summary>The runs of GL calls that every pass needs.</summary>
internal static unsafe class GlExtensions
{
    /// <summary>Makes and binds a texture that is filtered and does not repeat; without pixels it is left blank.</summary>
    public static uint MakeTexture(this GL gl, Int2 size, ReadOnlySpan<byte> rgba = default, bool depth = false)
    {
        uint texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        fixed (byte* pixels = rgba)
        {
            gl.TexImage2D(
                TextureTarget.Texture2D, 0, depth ? InternalFormat.DepthComponent32f : InternalFormat.Rgba8,
                (uint)size.X, (uint)size.Y, 0,
                depth ? PixelFormat.DepthComponent : PixelFormat.Rgba, depth ? PixelType.Float : PixelType.UnsignedByte, pixels);
        }

        gl.SetTextureParameter(TextureParameterName.TextureMinFilter, GLEnum.Linear);
        gl.SetTextureParameter(TextureParameterName.TextureMagFilter, GLEnum.Linear);
        gl.SetTextureParameter(TextureParameterName.TextureWrapS, GLEnum.ClampToEdge);
        gl.SetTextureParameter(TextureParameterName.TextureWrapT, GLEnum.ClampToEdge);
        return texture;
    }

    public static void SetTextureParameter(this GL gl, TextureParameterName name, GLEnum value) =>
        gl.TexParameter(TextureTarget.Texture2D, name, (int)value);

    /// <summary>Feeds a vertex attribute with floats from the bound buffer, per vertex or per instance.</summary>
    public static void FeedFloats(this GL gl, uint attribute, int count, int stride, int offset, bool perInstance = false)
    {
        gl.EnableVertexAttribArray(attribute);
        gl.VertexAttribPointer(attribute, count, VertexAttribPointerType.Float, false, (uint)stride, (void*)offset);
        gl.VertexAttribDivisor(attribute, perInstance ? 1u : 0);
    }

    /// <summary>Feeds a vertex attribute with four bytes from the bound buffer, each read as 0 to 1.</summary>
    public static void FeedBytes(this GL gl, uint attribute, int stride, int offset)
    {
        gl.EnableVertexAttribArray(attribute);
        gl.VertexAttribPointer(attribute, 4, VertexAttribPointerType.UnsignedByte, true, (uint)stride, (void*)offset);
    }

    public static void Switch(this GL gl, EnableCap feature, bool on)
    {
        if (on)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }
}
