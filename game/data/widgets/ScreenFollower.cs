namespace KT;

/// <summary>Keeps an element of a screen canvas over a point of the world.</summary>
public sealed class ScreenFollower : Component
{
    public required Transform Target { get; init; }

    /// <summary>From the target, in world axes.</summary>
    public Vector3 Offset { get; init; }

    protected override void OnLateUpdate()
    {
        if (Camera.Main is { } camera)
            Transform.Position = camera.WorldToScreen(Target.Position + Offset) with { Z = 0 };
    }
}
