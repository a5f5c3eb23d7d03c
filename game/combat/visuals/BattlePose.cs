namespace KT;

/// <summary>
/// Poses a hero for the high battle camera: larger, tipped back to show more than its crown, and with its gun held clear of
/// its head when it aims away. It moves only bones, so no muzzle shifts and no shot changes.
/// </summary>
public sealed class BattlePose : Component
{
    private const float Scale = 1.1f;
    private const float LeanDegrees = 15;

    /// <summary>How much further aside and ahead the gun is held when the hero aims straight up the screen.</summary>
    private const float ReachOut = 0.36f, ReachAhead = 0.5f;

    /// <summary>The bone that carries all the others.</summary>
    public required Transform Figure { get; init; }

    /// <summary>The bone that carries the gun hand.</summary>
    public required Transform Reach { get; init; }

    /// <summary>Moves a node that rests at the hero's feet as the gun is moved, for what must stay on its barrel.</summary>
    public void Carry(Transform mount)
    {
        (mount.LocalRotation, mount.LocalScale) = (Figure.LocalRotation, Figure.LocalScale);
        mount.LocalPosition = Vector3.Transform(Reach.LocalPosition * Figure.LocalScale, Figure.LocalRotation);
    }

    protected override void OnEnable() => Figure.LocalScale = new Vector3(Scale);

    protected override void OnLateUpdate()
    {
        Figure.Rotation = Maths.Euler(LeanDegrees, 0, 0) * Transform.Rotation;

        // To the right the gun is in view anyway. To the left it is on the far side, where further out is further hidden.
        Vector3 aim = Transform.Forward;
        float away = MathF.Max(0, aim.Y - MathF.Max(0, aim.X)), side = Math.Clamp(1 + 2.5f * aim.X, -1, 1);
        Reach.LocalPosition = away * new Vector3(ReachOut * side, 0, ReachAhead);
    }
}
