using Silk.NET.OpenGL;

namespace Kestrel.Desktop;

/// <summary>The block of "view.glsl": what all shaders know about the picture that is being drawn.</summary>
internal sealed class ViewUniforms(GL gl) : IDisposable
{
    /// <summary>Where in the block the shadow map's frame is: the rows of its matrix, and its texel beside the sun.</summary>
    private const int ShadowRows = 4, SunAndTexel = 12;

    private readonly uint buffer = gl.GenBuffer();
    private readonly Vector4[] block = new Vector4[19];

    /// <summary>What was last set.</summary>
    public ReadOnlySpan<Vector4> Block => block;

    /// <param name="widestOutline">In shares of the picture's height.</param>
    public void Set(in View view, in Lighting sun, in ShadowFrame shadows, float widestOutline)
    {
        Matrix4x4 toClip = view.WorldToClip;
        Matrix4x4 toShadow = shadows.WorldToMap;
        Haze? haze = sun.Haze;
        ReadOnlySpan<Vector4> values =
        [
            toClip.X, toClip.Y, toClip.Z, toClip.W,
            toShadow.X, toShadow.Y, toShadow.Z, toShadow.W,
            new(view.Position, widestOutline * 2 * view.ReachAt(1).Y),
            new(view.Right, 0), new(view.Up, 0), new(view.Forward, 0),
            new(-sun.Direction, shadows.TexelSize), sun.Color.ToVector(), sun.Shade.ToVector(), sun.Rim.ToVector(),
            haze is null ? default : new(haze.Transform.Position, haze.Transform.WorldScale.X),
            haze?.Color.ToVector() ?? default, haze?.Edge.ToVector() ?? default,
        ];
        values.CopyTo(block);
        Send();
    }

    /// <summary>Keeps what was last set but the shadow map's frame.</summary>
    public void SetShadows(in ShadowFrame shadows)
    {
        Matrix4x4 toShadow = shadows.WorldToMap;
        (block[ShadowRows], block[ShadowRows + 1], block[ShadowRows + 2], block[ShadowRows + 3]) =
            (toShadow.X, toShadow.Y, toShadow.Z, toShadow.W);
        block[SunAndTexel].W = shadows.TexelSize;
        Send();
    }

    public void Dispose() => gl.DeleteBuffer(buffer);

    private void Send()
    {
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, buffer);
        gl.BufferData(BufferTargetARB.UniformBuffer, block, BufferUsageARB.StreamDraw);
    }
}
