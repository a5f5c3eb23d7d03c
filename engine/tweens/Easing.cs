/*
 * Turns linear progress, 0 to 1, into eased progress; most Out and InOut cases come from Out and
 * InOut, which call Evaluate again with the matching In case.
 */
namespace Kestrel.Engine;

/// <summary>The formulas of <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>
    /// Makes InBack dip to about -0.1 and OutBack peak near 1.1.
    /// </summary>
    private const float Overshoot = 1.70158f;

    public static float Evaluate(this Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutCirc => MathF.Sqrt(t * (2 - t)),
        Ease.OutCubic => Out(Ease.InCubic, t),
        Ease.OutSine => Out(Ease.InSine, t),
        Ease.OutBack => Out(Ease.InBack, t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        Ease.InOutCubic => InOut(Ease.InCubic, t),
        Ease.InOutSine => InOut(Ease.InSine, t),
        _ => Out(Ease.InQuad, t),
    };

    /// <summary>
    /// OutQuad at 0.25: 1 - 0.75² = 0.4375.
    /// </summary>
    private static float Out(Ease easeIn, float t) => 1 - easeIn.Evaluate(1 - t);

    /// <summary>
    /// InOutQuad at 0.75: 1 - 0.5²/2 = 0.875.
    /// </summary>
    private static float InOut(Ease easeIn, float t) =>
        t < 0.5f ? easeIn.Evaluate(2 * t) / 2 : 1 - easeIn.Evaluate(2 - 2 * t) / 2;
}
