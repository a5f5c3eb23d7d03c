namespace KT;

/// <summary>Places and turns its object between a "left" and a "right" pose, by how wide the screen is.</summary>
public sealed class AspectRatioTransform : Component
{
    /// <summary>The aspect ratios of the left and of the right pose.</summary>
    public required Vector2 AspectRange { get; init; }

    public float CurrentAspect { get; private set; }

    public bool bModifyPosition { get; init; }

    /// <summary>In world space.</summary>
    public Vector3 LeftPos { get; init; }

    /// <inheritdoc cref="LeftPos"/>
    public Vector3 RightPos { get; init; }

    public bool bModifyRotation { get; init; }

    /// <summary>Local Euler angles.</summary>
    public Vector3 LeftRot { get; init; }

    /// <inheritdoc cref="LeftRot"/>
    public Vector3 RightRot { get; init; }

    /// <summary>Whether it follows a window that is resized.</summary>
    public bool bUpdateOnUpdate { get; init; }

    protected override void OnStart() => Place();

    protected override void OnUpdate()
    {
        if (bUpdateOnUpdate)
            Place();
    }

    private void Place()
    {
        CurrentAspect = Screen.Aspect;
        float share = Maths.Clamp01((CurrentAspect - AspectRange.X) / (AspectRange.Y - AspectRange.X));
        if (bModifyRotation)
            Transform.LocalRotation = Maths.Euler(Vector3.Lerp(LeftRot, RightRot, share));
        if (bModifyPosition)
            Transform.Position = Vector3.Lerp(LeftPos, RightPos, share);
    }
}
