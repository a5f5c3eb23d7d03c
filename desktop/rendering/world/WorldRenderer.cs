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

    /// <summary>How far from a caster its shadow may fall.</summary>
    private const float LongestShadow = 10;

    /// <summary>How far from a system its particles may fly.</summary>
    private const float EffectReach = 12;

    /// <summary>Where the view is less high than this, in world units, the corners of an ordinary mesh would show.</summary>
    private const float CloseUpHeight = 18;

    private readonly List<Drawable> drawables = [];
    private readonly List<Particle> particles = [];
    private readonly DrawCount count = new();
    private readonly GL gl;
    private readonly MeshCache meshes;
    private readonly ViewUniforms uniforms;
    private readonly ShadowMap shadowMap;
    private readonly MeshPass meshPass;
    private readonly ParticlePass particlePass;
    private readonly AntiAliasing antiAliasing;
    private RenderTarget? supersampled;
    private Scene? lastScene;
    private bool hasRehearsed;

    public WorldRenderer(GL gl)
    {
        this.gl = gl;
        bool isSoftware = SoftwareDriver.IsBehind(gl);
        if (isSoftware)
            NativeHeap.KeepFreedMemory();

        ResetState();
        meshes = new MeshCache(gl);
        uniforms = new ViewUniforms(gl);
        shadowMap = new ShadowMap(gl, isSoftware ? 1024 : 2048);
        meshPass = new MeshPass(gl, count, isSoftware);
        particlePass = new ParticlePass(gl, count);
        antiAliasing = new AntiAliasing(gl, count, multisamples: !isSoftware);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>Since the last <see cref="Draw"/> began.</summary>
    public int DrawCalls => count.Calls;

    /// <inheritdoc cref="DrawCalls"/>
    public long Triangles => count.Triangles;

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
        Gather(stage: null, Camera.Main);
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
        Gather(stageView.Stage, stageView.Camera);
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
        meshPass.Dispose();
        particlePass.Dispose();
        antiAliasing.Dispose();
        supersampled?.Dispose();
    }

    private static Stage? StageOf(Component component) => component.SceneObject.FindInParents<Stage>();

    private void Gather(Stage? stage, Camera? camera)
    {
        drawables.Clear();
        IReadOnlyList<MeshRenderer> all = MeshRenderer.All;
        for (int i = 0; i < all.Count; i++)
        {
            MeshRenderer shown = all[i];
            if (shown.Mesh is not { Indices.Length: > 0 } mesh || StageOf(shown) != stage)
                continue;

            if (camera is not null && IsCloseUp(camera, shown.Transform.Position))
                mesh = mesh.CloseUp;
            drawables.Add(new Drawable(meshes, mesh, shown.Material, shown.Transform.LocalToWorld, shown.Color, shown));
        }
    }

    private static bool IsCloseUp(Camera camera, Vector3 point) =>
        2 * Vector3.Distance(camera.Transform.Position, point) * MathF.Tan(camera.FieldOfView * Maths.ToRadians / 2)
        < CloseUpHeight;

    private void GatherParticles(Stage? stage, in View view)
    {
        particles.Clear();
        if (stage is null)
            ParticleSystem.CollectWakes(particles);

        var frustum = new Frustum(view);
        IReadOnlyList<ParticleSystem> all = ParticleSystem.All;
        for (int i = 0; i < all.Count; i++)
        {
            if (frustum.Touches(new Bounds(all[i].Transform.Position, new Vector3(EffectReach))) && StageOf(all[i]) == stage)
                all[i].Collect(particles);
        }
    }

    private void DrawWorld(in View view, in Lighting sun, Int2 size, Color background)
    {
        var shadows = ShadowFrame.Fit(view, sun.Direction, shadowMap.Resolution);
        uniforms.Set(view, sun, shadows, WidestOutline);
        shadowMap.Begin();
        meshPass.DrawShadows(drawables, new Frustum(view, sweep: sun.Direction * LongestShadow), shadows);
        shadowMap.End();

        RenderTarget target = antiAliasing.TargetFor(size);
        DrawGathered(view, target, background);
        antiAliasing.Present(target);
    }

    private void DrawInStudio(in View view, RenderTarget picture, float widestOutline)
    {
        var size = new Int2(picture.Size.X * Supersampling, picture.Size.Y * Supersampling);
        RenderTarget large = RenderTarget.Fit(gl, ref supersampled, size, hasDepth: true);
        uniforms.Set(view, Lighting.Studio(view), shadows: default, widestOutline);
        DrawGathered(view, large, Color.Clear);
        large.CopyTo(picture);
    }

    private void DrawGathered(in View view, RenderTarget target, Color background)
    {
        target.Begin(background);
        shadowMap.BindTexture();
        meshPass.Draw(drawables, view);
        particlePass.Draw(particles, view);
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
