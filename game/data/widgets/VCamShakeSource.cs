namespace KT;

/// <summary>Shakes the camera each time its object is enabled within view.</summary>
public sealed class VCamShakeSource : Component
{
    public required float Amp { get; init; }

    /// <summary>Seconds; more than 0, or the shake would never end.</summary>
    public required float Time { get; init; }

    protected override void OnEnable() => VCamShake.Shake(Amp, Time, Transform.Position);
}
