namespace KT;

/// <summary>Makes the model of a projectile, which itself flies level, rise, tumble and come down as if it were thrown.</summary>
public sealed class LobbedFlight : Component
{
    private const float Rise = 2;

    /// <summary>From the height of a muzzle to the ground.</summary>
    private const float Fall = 0.7f;
    private const float TumbleDegrees = 420;

    private float elapsed;

    /// <summary>How long the projectile takes for its whole range.</summary>
    public required float Seconds { get; init; }

    protected override void OnEnable()
    {
        elapsed = 0;
        Pose();
    }

    protected override void OnUpdate()
    {
        elapsed += Clock.Delta;
        Pose();
    }

    private void Pose()
    {
        float flown = Maths.Clamp01(elapsed / Seconds);
        Transform.LocalPosition = new Vector3(0, 0, Fall * flown - Rise * 4 * flown * (1 - flown));
        Transform.LocalRotation = Maths.Euler(-120 + TumbleDegrees * flown, 0, 0);
    }
}
