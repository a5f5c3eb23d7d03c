using Silk.NET.OpenGL;

namespace Kestrel.Desktop;

/// <summary>
/// What stands still, kept from frame to frame: its shadows, on a map a little larger than the frame's, and its picture. It draws
/// a frame's meshes and their shadows in the one order that keeping allows: the kept pictures must hold what stands still as
/// lit by what stands still alone, so the shadows of what moves join the map only once the picture is drawn.
/// </summary>
internal sealed class KeptLayer : IDisposable
{
    private readonly ShadowMap shadowMap;
    private readonly MeshPass meshPass;
    private readonly ViewUniforms uniforms;
    private readonly StillShadows stillShadows;
    private readonly StillPicture stillPicture;

    public KeptLayer(GL gl, DrawCount count, RenderPath path, ShadowMap shadowMap, MeshPass meshPass, ViewUniforms uniforms)
    {
        (this.shadowMap, this.meshPass, this.uniforms) = (shadowMap, meshPass, uniforms);
        stillShadows = new StillShadows(gl, count, shadowMap.Resolution, path.Driver);
        stillPicture = new StillPicture(gl, count, path.Branch.ShadowReachTexels());
    }

    /// <summary>
    /// Whether what stands still in a still view, and the shadows of what stands still, are drawn once and copied from then on.
    /// Off, every frame is drawn whole.
    /// </summary>
    public bool Keeps { get; set; } = true;

    /// <summary>Whether the last frame took what stands still from the picture kept of it.</summary>
    public bool Copied { get; private set; }

    /// <summary>
    /// Fills the shadow map for a frame, then draws the frame's meshes into its target, which it leaves bound, with the shadow
    /// map's texture. The uniforms hold the view, the sun and the shadow map's frame.
    /// </summary>
    /// <param name="longestShadow">How far from a caster, in world units, its shadow may fall.</param>
    public void Draw(List<Drawable> drawables, in View view, in Lighting sun, in ShadowFrame shadows, float longestShadow,
        RenderTarget target, Color background)
    {
        var sweep = new Frustum(view, sweep: sun.Direction * longestShadow);
        Copied = false;
        if (!Keeps)
        {
            shadowMap.Begin();
            shadowMap.Clear();
            meshPass.DrawShadows(drawables, new Frustum(shadows.WorldToClip), shadows, still: true);
            meshPass.DrawShadows(drawables, sweep, shadows, still: false);
            shadowMap.End();
            target.Begin(background);
            shadowMap.BindTexture();
            meshPass.Draw(drawables, view);
            return;
        }

        if (stillShadows.Stale(drawables, shadows) is { } wider)
        {
            uniforms.SetShadows(wider);
            stillShadows.Begin();
            meshPass.DrawShadows(drawables, new Frustum(wider.WorldToClip), wider, still: true);
            uniforms.SetShadows(shadows);
        }

        StillPicture.Use use = stillPicture.Prepare(drawables, uniforms.Block, sun, shadows.TexelSize, target, background);
        shadowMap.Begin();
        stillShadows.CopyInto(shadows, shadowMap);
        if (use == StillPicture.Use.Renew)
        {
            shadowMap.End();
            stillPicture.Begin();
            shadowMap.BindTexture();
            meshPass.Draw(drawables, view, MeshPass.Part.Still, stillPicture);
            shadowMap.Begin();
        }

        meshPass.DrawShadows(drawables, sweep, shadows, still: false);
        shadowMap.End();
        if (use == StillPicture.Use.None)
        {
            target.Begin(background);
            shadowMap.BindTexture();
            meshPass.Draw(drawables, view);
            return;
        }

        Copied = use == StillPicture.Use.Copy;
        stillPicture.CopyInto(target);
        shadowMap.BindTexture();
        meshPass.Draw(drawables, view, MeshPass.Part.Moving, stillPicture);
    }

    /// <summary>Forgets what is kept, as when the scene changes.</summary>
    public void Forget()
    {
        stillShadows.Forget();
        stillPicture.Forget();
    }

    public void Dispose()
    {
        stillShadows.Dispose();
        stillPicture.Dispose();
    }
}
