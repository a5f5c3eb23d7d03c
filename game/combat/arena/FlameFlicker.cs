namespace KT;

/// <summary>Makes a flame's model leap and sway.</summary>
public sealed class FlameFlicker : Component
{
    private float phase;

    protected override void OnEnable() => phase = Transform.Position.X * 1.3f + Transform.Position.Y * 0.7f;

    protected override void OnAnimate()
    {
        // Two beats that never fall into step, so it does not seem to repeat.
        float time = Clock.SinceSceneLoad + phase;
        (float slow, float quick) = (MathF.Sin(time * 7.3f), MathF.Sin(time * 12.7f));
        float leap = 0.1f * slow + 0.07f * quick;
        Transform.LocalScale = new Vector3(1 - leap / 2, 1 + leap, 1 - leap / 2);
        Transform.LocalRotation = Maths.Euler(0, 180 + 20 * slow, 5 * quick);
    }
}
