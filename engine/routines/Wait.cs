namespace Kestrel.Engine;

/// <summary>What a routine yields: a step, a time, a condition, or another routine to wait for.</summary>
public readonly struct Wait
{
    private Wait(float duration, object? subject) => (Duration, Subject) = (duration, subject);

    /// <summary>Until the next step.</summary>
    public static Wait Frame => default;

    internal float Duration { get; }

    internal object? Subject { get; }

    /// <summary>Seconds of game time, and at least until the next step.</summary>
    public static Wait Seconds(float seconds) => new(seconds, null);

    /// <summary>Tests at once and then once a step.</summary>
    public static Wait Until(Func<bool> condition) => new(0, condition);

    public static implicit operator Wait(Routine routine) => new(0, routine);
}
