namespace KT;

/// <summary>Bobs and turns a pickup's model, lingering on the sides by which it is known.</summary>
public sealed class PickupHover : Component
{
    private const float BobsPerSecond = 0.55f;
    private const float TurnsPerSecond = 0.28f;

    /// <summary>0 turns evenly; 0.5 comes to a stop at front and back.</summary>
    private const float Linger = 0.4f;

    private float phase;

    public required float Height { get; init; }

    public required float Bob { get; init; }

    // Taken from its place, so that neighbours are out of step and the battle's random numbers are left alone.
    protected override void OnEnable() => phase = Transform.Position.X * 0.37f + Transform.Position.Y * 0.61f;

    protected override void OnAnimate()
    {
        float time = Clock.SinceSceneLoad + phase;
        float turn = time * TurnsPerSecond * MathF.Tau;
        Transform.LocalPosition = new Vector3(0, Height + Bob * MathF.Sin(time * BobsPerSecond * MathF.Tau), 0);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn - Linger * MathF.Sin(2 * turn));
    }
}
