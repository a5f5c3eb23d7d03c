namespace HXPlugin;

/// <summary>Turns its object once, when it starts.</summary>
public sealed class RotateOnStart : Component
{
    /// <summary>Whether each angle is only the limit of a random one.</summary>
    public bool bRandomBetween { get; init; }

    public bool bUseNegativesInRandom { get; init; }

    public Vector3 Angles { get; init; }

    public Space Space { get; init; }

    protected override void OnStart() =>
        Transform.Rotate(bRandomBetween ? new Vector3(Draw(Angles.X), Draw(Angles.Y), Draw(Angles.Z)) : Angles, Space);

    private float Draw(float limit) => Rng.Range(bUseNegativesInRandom ? -limit : 0, limit);
}
