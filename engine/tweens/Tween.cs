namespace Kestrel.Engine;

/// <summary>
/// A change over time that belongs to a target. It plays from the moment it is made, reads its start value when it
/// begins (after its delay), and dies with its target.
/// </summary>
public abstract class Tween
{
    private float delay;
    private float elapsed;
    private bool hasBegun;
    private Ease ease;
    private Curve? curve;
    private Action? onStart;
    private Action? onUpdate;
    private Action? onComplete;

    private protected Tween(Component target, float duration)
    {
        Target = target;
        Duration = duration;
        Runtime.Current.Tweens.Add(this);
    }

    public bool IsPlaying { get; private set; } = true;

    internal Component Target { get; }

    internal float Duration { get; }

    internal float TotalTime => delay + Duration;

    internal bool IsUnscaled { get; private set; }

    /// <summary>Set for a member of a sequence, which advances it in the player's place.</summary>
    internal bool IsInSequence { get; set; }

    /// <summary>Plays tweens one after another, as one tween that belongs to the first one's target.</summary>
    public static Tween Sequence(params Tween[] members) => new TweenSequence(members);

    public Tween Eased(Ease kind)
    {
        ease = kind;
        return this;
    }

    public Tween Eased(Curve by)
    {
        curve = by;
        return this;
    }

    public Tween After(float seconds)
    {
        delay = seconds;
        return this;
    }

    public Tween Unscaled()
    {
        IsUnscaled = true;
        return this;
    }

    public Tween OnStart(Action callback)
    {
        onStart = callback;
        return this;
    }

    public Tween OnUpdate(Action callback)
    {
        onUpdate = callback;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        onComplete = callback;
        return this;
    }

    /// <summary>Stops where it is, without completing.</summary>
    public void Kill() => IsPlaying = false;

    /// <summary>Plays for a time and returns what is left of that time after completing.</summary>
    internal float Advance(float seconds)
    {
        IsPlaying &= Target.Exists();
        elapsed += seconds;
        if (!IsPlaying || elapsed < delay - Deadline.Tolerance)
            return 0;

        if (!hasBegun)
        {
            hasBegun = true;
            Runtime.Guard(onStart, Target);
            if (!IsPlaying)
                return 0;
            Begin();
        }

        bool done = elapsed >= TotalTime - Deadline.Tolerance;
        float time = done ? 1 : Maths.Clamp01((elapsed - delay) / Duration);
        Apply(time);
        Runtime.Guard(onUpdate, Target);
        if (!done || !IsPlaying)
            return 0;

        IsPlaying = false;
        Runtime.Guard(onComplete, Target);
        return MathF.Max(elapsed - TotalTime, 0);
    }

    private protected abstract void Begin();

    /// <param name="time">The share of the duration that has passed.</param>
    private protected abstract void Apply(float time);

    /// <summary>A share of time as a share of the way, by the tween's ease.</summary>
    private protected float Shape(float time) => curve?.Evaluate(time) ?? (time >= 1 ? 1 : ease.Evaluate(time));
}
