namespace KT;

/// <summary>Shakes the virtual camera on its object for what happens in view.</summary>
public sealed class VCamShake : Component
{
    private VirtualCamera VCam = null!;

    /// <summary>The one created last, or null.</summary>
    public static VCamShake? I => Registered<VCamShake>.Instance;

    /// <summary>Decides whether a shake's origin is on screen.</summary>
    public required Camera Cam { get; init; }

    public float ShakeTime { get; private set; }

    public float ShakeRemainedTime { get; private set; }

    public float StartingIntensity { get; private set; }

    /// <summary>Shakes at full intensity for a time, in place of any running shake.</summary>
    public static void Shake(float intensity, float time, Vector3 instigatorPos)
    {
        if (I is not { } shake || !shake.Cam.IsOnScreen(instigatorPos))
            return;
        shake.VCam.NoiseAmplitude = shake.StartingIntensity = intensity;
        shake.ShakeTime = shake.ShakeRemainedTime = time;
    }

    protected override void OnCreate()
    {
        VCam = SceneObject.Get<VirtualCamera>();
        Registered<VCamShake>.Instance = this;
    }

    protected override void OnUpdate()
    {
        if (ShakeRemainedTime <= 0)
            return;
        ShakeRemainedTime -= Clock.Delta;
        if (ShakeRemainedTime <= 0)
            VCam.NoiseAmplitude = 0;
    }
}
