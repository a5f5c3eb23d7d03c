using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kestrel.Desktop;

/// <summary>
/// Draws the current runtime's meshes and particles: the world into the window, and stages and portraits into pictures for the
/// canvas. It sets all the GL state that it needs, and leaves the window's framebuffer bound.
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    private const int Supersampling = 2;

    /// <summary>In shares of the picture's height: a line that suits a distant hero would smother a near one.</summary>
    private const float WidestOutline = 0.0055f;

    /// <summary>
    /// How far, in pixels, the edges of a mesh may stand off the curves that they stand for. An edge then moves by less than a
    /// pixel when the level of detail changes, which the eye takes for nothing; and where ink meets paint, coarser facets would
    /// let it prick through in specks.
    /// </summary>
    private const float StrayPixels = 0.75f;

    /// <summary>A mesh takes a coarser level only once it is this far within what is allowed, lest it flicker.</summary>
    private const float CoarserMargin = 0.8f;

    private readonly Dictionary<MeshRenderer, Mesh> levelOf = new(1024);
    private readonly Dictionary<MeshRenderer, (Matrix4x4 ToWorld, int Frames)> stillness = new(1024);
    private readonly List<Drawable> drawables = [];
    private readonly List<Particle> particles = [];
    private readonly DrawCount count = new();
    private readonly GL gl;
    private readonly MeshCache meshes;
    private readonly ViewUniforms uniforms;
    private readonly ShadowMap shadowMap;
    private readonly KeptLayer kept;
    private readonly MeshPass meshPass;
    private readonly ParticlePass particlePass;
    private readonly AntiAliasing antiAliasing;
    private readonly RenderSettings settings;
    private RenderTarget? supersampled;
    private Scene? lastScene;
    private bool hasRehearsed;

    /// <param name="settings">What it must know of the size of the world that it draws.</param>
    internal WorldRenderer(GL gl, RenderPath path, RenderSettings settings)
    {
        (this.gl, this.settings) = (gl, settings);
        if (path.Driver.DrawsOnProcessor)
            NativeHeap.KeepFreedMemory();

        ResetState();
        meshes = new MeshCache(gl);
        uniforms = new ViewUniforms(gl);
        shadowMap = new ShadowMap(gl, path.Branch.ShadowResolution());
        meshPass = new MeshPass(gl, count, path);
        kept = new KeptLayer(gl, count, path, shadowMap, meshPass, uniforms);
        particlePass = new ParticlePass(gl, count);
        antiAliasing = new AntiAliasing(gl, count, multisamples: path.Branch.Multisamples());
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>Since the last <see cref="Draw"/> began.</summary>
    public int DrawCalls => count.Calls;

    /// <inheritdoc cref="DrawCalls"/>
    public long Triangles => count.Triangles;

    /// <summary>How often, since the last <see cref="Draw"/> began, a driver that draws on the processor was told to begin.</summary>
    public int HandOvers => count.HandOvers;

    /// <summary>
    /// Whether what stands still in a still view, and the shadows of what stands still, are drawn once and copied from then on.
    /// Off, every frame is drawn whole, as a benchmark needs that weighs what drawing costs, or one that checks the copies.
    /// </summary>
    public bool KeepsStillPicture
    {
        get => kept.Keeps;
        set => kept.Keeps = value;
    }

    /// <summary>Whether the last frame drawn into the window took what stands still from the picture kept of it.</summary>
    public bool CopiedStillPicture => kept.Copied;

    /// <summary>How many meshes are on the graphics card.</summary>
    public int UploadedMeshes => meshes.Count;

    /// <summary>Fills the window with what the main camera sees, or with black when there is none.</summary>
    public void Draw(Int2 size)
    {
        Prepare(size);
        if (Camera.Main is not { } camera || drawables.Count + ParticleSystem.All.Count == 0)
        {
            ClearWindow(Camera.Main?.Background ?? Color.Black);
            return;
        }

        var view = View.Of(camera, size);
        Lighting sun = Light.Main is { } light ? Lighting.Of(light) : Lighting.Studio(view);
        GatherParticles(stage: null, view);
        DrawWorld(view, sun with { Haze = Haze.Main }, size, camera.Background);
    }

    /// <summary>
    /// Takes the place of <see cref="Draw"/> in a frame in which the world is covered: meshes are sent to the graphics card and
    /// shaders tried out behind the loading screen, instead of in the first frame of play.
    /// </summary>
    public void Prepare(Int2 size)
    {
        ResetState();
        if (!hasRehearsed)
        {
            hasRehearsed = true;
            Rehearsal.Gather(meshes, drawables, particles);
            DrawWorld(Rehearsal.View, Lighting.Studio(Rehearsal.View), size, Color.Black);
            ResetState();
        }

        count.Reset();

        // Renderers that come and go, such as effects, would otherwise pile up here until the scene changes.
        if (lastScene != Scene.Active || stillness.Count > 2 * MeshRenderer.All.Count + 64)
        {
            levelOf.Clear();
            stillness.Clear();
            kept.Forget();
        }

        Gather(stage: null, Camera.Main, size.Y);
        meshes.EndFrame(sceneChanged: lastScene != Scene.Active);
        lastScene = Scene.Active;
    }

    /// <summary>A blank picture for <see cref="DrawStage"/> or <see cref="DrawPortrait"/>; the caller disposes of it.</summary>
    public RenderTarget NewPicture(Int2 size)
    {
        ResetState();
        var picture = new RenderTarget(gl, size, hasDepth: false);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        return picture;
    }

    /// <summary>Draws what a stage view shows, on a clear background.</summary>
    public void DrawStage(StageView stageView, RenderTarget picture)
    {
        ResetState();
        var view = View.Of(stageView.Camera, picture.Size);
        Gather(stageView.Stage, stageView.Camera, pixelsHigh: null);
        GatherParticles(stageView.Stage, view);
        DrawInStudio(view, picture, WidestOutline * 1.6f);
    }

    /// <summary>Draws a model, turned by some angles and framed to fill a square picture, on a clear background.</summary>
    public void DrawPortrait(Mesh model, Vector3 angles, RenderTarget picture)
    {
        ResetState();
        var portrait = Portrait.Of(model, angles);
        drawables.Clear();
        particles.Clear();
        drawables.Add(new Drawable(meshes, model.CloseUp, portrait.Material, portrait.ToWorld, Color.White));
        DrawInStudio(portrait.View, picture, widestOutline: 1);
    }

    public void Dispose()
    {
        meshes.Dispose();
        uniforms.Dispose();
        shadowMap.Dispose();
        kept.Dispose();
        meshPass.Dispose();
        particlePass.Dispose();
        antiAliasing.Dispose();
        supersampled?.Dispose();
    }

    private static Stage? StageOf(Component component) => component.SceneObject.FindInParents<Stage>();

    /// <param name="pixelsHigh">
    /// Of the picture, where it is drawn anew in every frame: meshes then take the level of detail that their size asks for.
    /// A stage, seen close and still, keeps the finest that suits its camera.
    /// </param>
    private void Gather(Stage? stage, Camera? camera, int? pixelsHigh)
    {
        drawables.Clear();
        IReadOnlyList<MeshRenderer> all = MeshRenderer.All;
        for (int i = 0; i < all.Count; i++)
        {
            MeshRenderer shown = all[i];
            if (shown.Mesh is not { Indices.Length: > 0 } mesh || StageOf(shown) != stage)
                continue;

            if (camera is not null)
                mesh = pixelsHigh is { } pixels ? LevelOfDetail(shown, mesh, camera, pixels) : Finest(mesh, camera, shown);
            Matrix4x4 toWorld = shown.Transform.LocalToWorld;
            bool isStill = stage is null && StandsStill(shown, toWorld);
            drawables.Add(new Drawable(meshes, mesh, shown.Material, toWorld, shown.Color, shown, isStill));
        }
    }

    private bool StandsStill(MeshRenderer shown, in Matrix4x4 toWorld)
    {
        ref (Matrix4x4 ToWorld, int Frames) kept = ref CollectionsMarshal.GetValueRefOrAddDefault(stillness, shown, out bool met);
        kept = (toWorld, met && kept.ToWorld == toWorld ? Math.Min(kept.Frames + 1, settings.FramesToStandStill) : 0);
        return kept.Frames == settings.FramesToStandStill;
    }

    /// <summary>
    /// The coarsest level of a mesh whose facets stray less than <see cref="StrayPixels"/> from its curves where it is seen, and
    /// no finer than what suits the camera's distance.
    /// </summary>
    private Mesh LevelOfDetail(MeshRenderer shown, Mesh mesh, Camera camera, int pixelsHigh)
    {
        Matrix4x4 toWorld = shown.Transform.LocalToWorld;
        Mesh finest = Finest(mesh, camera, shown);
        if (finest == mesh && mesh.Stray == 0)
            return mesh;

        // Its nearest corner decides, so that no part of a long mesh is too coarse.
        var box = Bounds.Between(mesh.Min, mesh.Max).Transformed(toWorld);
        Vector3 forward = camera.Transform.Forward;
        float depth = Vector3.Dot(box.Centre - camera.Transform.Position, forward) - Vector3.Dot(box.Reach, Vector3.Abs(forward));
        float unitHigh = 2 * MathF.Max(depth, camera.NearClip) * MathF.Tan(camera.FieldOfView * Maths.ToRadians / 2) / pixelsHigh;
        float allowed = MathF.Max(StrayPixels * unitHigh / LargestScale(toWorld), finest.Stray);

        // A level is built when first chosen, so none finer than the finest allowed is ever asked for.
        Mesh chosen = mesh.Within(allowed);
        if (levelOf.TryGetValue(shown, out Mesh? last) && last.SharesLevelsWith(mesh) && chosen.Stray >= last.Stray)
        {
            float margin = MathF.Max(allowed * CoarserMargin, finest.Stray);
            chosen = mesh.Within(margin) is { } coarser && coarser.Stray > last.Stray ? coarser : last;
        }

        levelOf[shown] = chosen;
        return chosen;
    }

    private static float LargestScale(in Matrix4x4 matrix)
    {
        float x = matrix.X.AsVector3().Length(), y = matrix.Y.AsVector3().Length(), z = matrix.Z.AsVector3().Length();
        return MathF.Max(x, MathF.Max(y, z));
    }

    private Mesh Finest(Mesh mesh, Camera camera, MeshRenderer shown) =>
        IsCloseUp(camera, shown.Transform.Position) ? mesh.CloseUp : mesh;

    private bool IsCloseUp(Camera camera, Vector3 point) =>
        2 * Vector3.Distance(camera.Transform.Position, point) * MathF.Tan(camera.FieldOfView * Maths.ToRadians / 2)
        < settings.CloseUpHeight;

    private void GatherParticles(Stage? stage, in View view)
    {
        particles.Clear();
        if (stage is null)
            ParticleSystem.CollectWakes(particles);

        var frustum = new Frustum(view);
        var reach = new Vector3(settings.EffectReach);
        IReadOnlyList<ParticleSystem> all = ParticleSystem.All;
        for (int i = 0; i < all.Count; i++)
        {
            if (frustum.Touches(new Bounds(all[i].Transform.Position, reach)) && StageOf(all[i]) == stage)
                all[i].Collect(particles);
        }
    }

    private void DrawWorld(in View view, in Lighting sun, Int2 size, Color background)
    {
        var shadows = ShadowFrame.Fit(view, sun.Direction, shadowMap.Resolution, settings.ShadowDepth);
        uniforms.Set(view, sun, shadows, WidestOutline);
        RenderTarget target = antiAliasing.TargetFor(size);
        kept.Draw(drawables, view, sun, shadows, settings.LongestShadow, target, background);
        particlePass.Draw(particles, view);
        antiAliasing.Present(target);
    }

    private void DrawInStudio(in View view, RenderTarget picture, float widestOutline)
    {
        var size = new Int2(picture.Size.X * Supersampling, picture.Size.Y * Supersampling);
        RenderTarget large = RenderTarget.Fit(gl, ref supersampled, size, hasDepth: true);
        uniforms.Set(view, Lighting.Studio(view), shadows: default, widestOutline);
        large.Begin(Color.Clear);
        shadowMap.BindTexture();
        meshPass.Draw(drawables, view);
        particlePass.Draw(particles, view);
        large.CopyTo(picture);
    }

    private void ClearWindow(Color background)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.ClearColor(background.R, background.G, background.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    /// <summary>The canvas painter shares the context, and leaves it in any state.</summary>
    private void ResetState()
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.Multisample);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.CullFace(TriangleFace.Back);
        gl.ColorMask(true, true, true, true);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindSampler(0, 0);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
    }
}
