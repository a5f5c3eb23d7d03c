namespace HXPlugin;

/// <summary>Turns its object at a constant speed.</summary>
public sealed class Rotate : Component
{
    /// <summary>Degrees a second about x, y and z.</summary>
    public Vector3 RotateSpeed { get; set; }

    public Space Space { get; init; }

    protected override void OnStart() => Enabled = !RotateSpeed.IsZero();

    protected override void OnUpdate() => Transform.Rotate(RotateSpeed * Clock.Delta, Space);
}
