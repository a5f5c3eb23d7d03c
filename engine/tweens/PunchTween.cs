namespace Kestrel.Engine;

/// <summary>Swings a scale out by an amount and back to where it began, in swings that get smaller and slower.</summary>
internal sealed class PunchTween(Transform target, Vector3 punch, float duration, int vibrato, float elasticity)
    : Tween(target, duration)
{
    private readonly int swings = Math.Max(2, (int)(vibrato * duration));
    private Vector3 rest;

    private protected override void Begin() => rest = target.LocalScale;

    private protected override void Apply(float time)
    {
        // Swing n lasts n + 1 shares of the whole.
        float shares = time * swings * (swings + 1) / 2;
        int swing = 0;
        while (swing < swings - 1 && shares > swing + 1)
            shares -= ++swing;

        float reach = float.Lerp(ReachAfter(swing - 1), ReachAfter(swing), Shape(Maths.Clamp01(shares / (swing + 1))));
        target.LocalScale = rest + punch * reach;
    }

    private float ReachAfter(int swing)
    {
        if (swing < 0 || swing == swings - 1)
            return 0;
        float strength = 1 - (float)swing / swings;
        return swing % 2 == 0 ? strength : -strength * elasticity;
    }
}
