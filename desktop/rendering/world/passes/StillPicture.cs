using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kestrel.Desktop;

/// <summary>
/// What stands still, drawn once with its depths while the view stands still too, and copied into each frame from then on: only
/// what moves is drawn anew, and the parts of what stands still that its shadows may fall on. The picture holds what stands
/// still as lit by what stands still alone.
/// </summary>
internal sealed class StillPicture : IDisposable
{
    private readonly GL gl;
    private readonly DrawCount count;
    private readonly float shadowReachTexels;
    private readonly ShaderProgram copy;
    private readonly uint noVertices;
    private readonly StillPictureContents contents = new();
    private readonly List<MeshState> still = [];
    private readonly List<Bounds> casters = [];
    private RenderTarget? picture;
    private Vector3 sunDirection;
    private float blur;

    /// <param name="shadowReachTexels">How far from a shadow on the map, in texels, the surfaces lie that it darkens.</param>
    public StillPicture(GL gl, DrawCount count, float shadowReachTexels)
    {
        (this.gl, this.count, this.shadowReachTexels) = (gl, count, shadowReachTexels);
        copy = new ShaderProgram(gl, "still", "COLOURS");
        noVertices = gl.GenVertexArray();
        copy.Use();
        gl.Uniform1(copy["kept"], 0);
        gl.Uniform1(copy["keptColours"], 1);
        gl.Uniform2(copy["offset"], 0, 0);
    }

    public enum Use
    {
        /// <summary>The frame is drawn whole.</summary>
        None,

        /// <summary>The picture is drawn anew, then used.</summary>
        Renew,

        /// <summary>The picture already holds what stands still.</summary>
        Copy,
    }

    /// <summary>
    /// Part of the picture: opaque, and it has stood where it is for a while. What is seen through is drawn over the rest in
    /// every frame, in order.
    /// </summary>
    public static bool Holds(in Drawable drawable) =>
        drawable.IsStill && drawable.Finish is not (Finish.Translucent or Finish.Additive);

    /// <summary>Decides how the frame about to be drawn into a target uses the picture, as <see cref="StillPictureContents"/> tells.</summary>
    /// <param name="view">All that the shaders know of the view, the sun and the shadow map in this frame.</param>
    public Use Prepare(List<Drawable> drawables, ReadOnlySpan<Vector4> view, in Lighting sun, float shadowTexel,
        RenderTarget frame, Color background)
    {
        still.Clear();
        foreach (ref readonly Drawable drawable in CollectionsMarshal.AsSpan(drawables))
        {
            if (Holds(drawable))
                still.Add(drawable.State);
        }

        Use use = contents.Weigh(CollectionsMarshal.AsSpan(still), view, background, frame.Size);
        if (use == Use.None)
            return use;
        if (use == Use.Renew)
            picture = RenderTarget.Fit(gl, ref picture, frame.Size, hasDepth: true, frame.Samples);

        (sunDirection, blur) = (sun.Direction, shadowReachTexels * shadowTexel);
        FindCasters(drawables);
        return use;
    }

    /// <summary>Makes the picture what is drawn into, empty.</summary>
    public void Begin() => picture!.Begin(contents.Background);

    /// <summary>Copies the picture, colours and depths, into the frame's target, which it fills, and leaves it bound.</summary>
    public void CopyInto(RenderTarget frame)
    {
        if (picture!.Samples > 0)
        {
            picture.CopyWholeTo(frame);
            frame.DrawInto();
            return;
        }

        frame.DrawInto();
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.DepthMask(true);
        gl.DepthFunc(DepthFunction.Always);
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, picture.Texture);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, picture.Depths);
        gl.BindVertexArray(noVertices);
        copy.Use();
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.DepthFunc(DepthFunction.Lequal);
        count.Add(1);
    }

    /// <summary>Forgets what the picture holds, as when the scene changes.</summary>
    public void Forget() => contents.Forget();

    public void Dispose()
    {
        picture?.Dispose();
        copy.Dispose();
        gl.DeleteVertexArray(noVertices);
    }

    /// <summary>Whether the shadow of something that moves may fall on a box of what stands still.</summary>
    public bool IsShaded(in Bounds box)
    {
        Bounds widened = box with { Reach = box.Reach + new Vector3(blur) };
        foreach (Bounds caster in casters)
        {
            if (caster.MeetsAlong(sunDirection, widened))
                return true;
        }

        return false;
    }

    private void FindCasters(List<Drawable> drawables)
    {
        casters.Clear();
        foreach (ref readonly Drawable drawable in CollectionsMarshal.AsSpan(drawables))
        {
            if (drawable.CastsShadow && !drawable.IsStill)
                casters.Add(drawable.Bounds);
        }
    }
}
