namespace KT;

/// <summary>The pooled number over a hero whose hit points changed. Hurts fly out in one direction after another.</summary>
public sealed class DamageVisual : Component
{
    /// <summary>The ease of a heal's shrinking.</summary>
    public required Curve ScaleCurve { get; init; }

    /// <summary>The ease of a hurt's growth.</summary>
    public required Curve DmgScaleCurve { get; init; }

    public required Label Label { get; init; }

    /// <summary>Where a heal's colour ends.</summary>
    public required Color GreenColor { get; init; }

    /// <summary>Where a hurt's colour ends.</summary>
    public required Color RedColor { get; init; }

    /// <summary>Where both colours start.</summary>
    public required Color YellowColor { get; init; }

    public required Transform TweenTransform { get; init; }

    public float Radius { get; init; } = 140;

    public float Duration { get; init; } = 0.8f;

    public float IncDuration { get; init; } = 1.5f;

    public int DIR_AMOUNT { get; init; } = 8;

    public float IncStartOffset { get; init; }

    public float IncDeltaOffset { get; init; } = -200;

    public float DmgStartOffset { get; init; }

    public float TowardTheCamOffset { get; init; } = 10;

    /// <param name="index">The hero's running count of hurts, or -1 for a heal.</param>
    public void Show(float delta, int index)
    {
        Transform.LocalRotation = Maths.Euler(-45, 0, 0);
        if (Camera.Main is { } camera)
            Transform.Position -= camera.Transform.Forward * TowardTheCamOffset;
        SetObjectActive(true);
        ResetAll();
        Label.Color = YellowColor;
        if (index < 0)
            ShowInc(delta);
        else
            ShowDamage(delta, index % DIR_AMOUNT);
    }

    protected override void OnDisable() => ResetAll();

    private void ShowDamage(float delta, int index)
    {
        Label.Text = delta.ToText();
        TweenTransform.LocalPosition = new Vector3(0, DmgStartOffset, 0);
        TweenTransform.ScaleTo(1, Duration).Eased(DmgScaleCurve).OnComplete(() => Label.FadeTo(0, Duration / 2));
        TweenTransform.MoveLocalTo(GetDirectionByIndex(index) * Radius, Duration);
        Label.ColorTo(RedColor, Duration);
    }

    private void ShowInc(float delta)
    {
        Label.Text = "+" + delta.ToText();
        TweenTransform.LocalScale = Vector3.One;
        TweenTransform.LocalPosition = new Vector3(0, IncStartOffset, 0);
        TweenTransform.ScaleTo(0, IncDuration).Eased(ScaleCurve);
        TweenTransform.MoveLocalYTo(IncDeltaOffset, IncDuration);

        // The fade comes second, so that it has the last word on the opacity.
        Label.ColorTo(GreenColor, IncDuration * 0.8f);
        Label.FadeTo(0, IncDuration).Eased(Ease.InCubic);
    }

    private Vector3 GetDirectionByIndex(int index) => Vector2.UnitY.Rotate(-360f / DIR_AMOUNT * index).WithZ(0);

    private void ResetAll()
    {
        TweenTransform.KillTweens();
        Label.KillTweens();
        TweenTransform.LocalScale = Vector3.Zero;
    }
}
