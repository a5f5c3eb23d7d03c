namespace Kestrel.Engine;

/// <summary>Takes a property of up to four numbers to an end value, or by an amount.</summary>
internal sealed class ValueTween<T>(
    T target, float duration, Vector4 goal, Func<T, Vector4> read, Action<T, Vector4> write, bool relative = false)
    : Tween(target, duration) where T : Component
{
    private Vector4 start;
    private float applied;

    private protected override void Begin() => start = read(target);

    private protected override void Apply(float time)
    {
        float progress = Shape(time);

        // A relative tween adds only its own share, so several of them can act on one property.
        write(target, relative ? read(target) + goal * (progress - applied) : Vector4.Lerp(start, goal, progress));
        applied = progress;
    }
}
