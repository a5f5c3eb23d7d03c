namespace Kestrel.Engine;

/// <summary>
/// Gives the camera on its object the view of the <see cref="VirtualCamera"/> with the highest priority, gliding over when that
/// changes. The camera is in place before the late updates, so whatever they pin to the screen does not trail it.
/// </summary>
public sealed class CameraDirector : Component
{
    private const float ShakePerAmplitude = 0.01f;

    private readonly RandomStream noise = new(1);
    private Camera camera = null!;
    private Viewpoint blendStart;
    private float blended;

    public float BlendSeconds { get; init; } = 0.6f;

    /// <summary>The virtual camera that has the view, or is taking it over.</summary>
    public VirtualCamera? Live { get; private set; }

    protected override void OnCreate() => camera = SceneObject.Get<Camera>();

    protected override void OnAnimate()
    {
        VirtualCamera? best = Live is { IsRunning: true } ? Live : null;
        foreach (VirtualCamera candidate in VirtualCamera.All)
        {
            candidate.Track();
            if (best is null || candidate.Priority > best.Priority)
                best = candidate;
        }

        if (best is null)
            return;
        if (best != Live)
        {
            blendStart = new Viewpoint(Transform.Position, Transform.Rotation, camera.FieldOfView);
            blended = Live is null ? 1 : 0;
            Live = best;
        }

        blended = MathF.Min(blended + Clock.Delta / BlendSeconds, 1);
        Viewpoint view = Viewpoint.Lerp(blendStart, best.Viewpoint, Ease.InOutCubic.Evaluate(blended));
        Transform.SetPositionAndRotation(view.Position, view.Rotation);
        camera.FieldOfView = view.FieldOfView;
        Shake(best.NoiseAmplitude * ShakePerAmplitude);
    }

    /// <summary>Each jolt throws the picture to the other side of its rest, which reads as a blow rather than a drift.</summary>
    private void Shake(float reach)
    {
        if (reach <= 0)
        {
            camera.Shake = Vector2.Zero;
        }
        else if (camera.Shake == Vector2.Zero || Runtime.Current.StepCount % 2 == 0)
        {
            Vector2 direction = (noise.InsideUnitCircle - camera.Shake.Normalised()).Normalised();
            camera.Shake = direction * reach * noise.Range(0.5f, 1f);
        }
    }
}
