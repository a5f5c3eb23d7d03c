namespace Kestrel.Engine;

/// <summary>A test of one of the animator's parameters.</summary>
public readonly record struct Condition(int Parameter, float Value, bool IsTrigger = false)
{
    public static Condition On(string parameter) => new(Animator.Id(parameter), 1);

    public static Condition Is(string parameter, int value) => new(Animator.Id(parameter), value);

    /// <summary>The trigger is set; taking the transition clears it.</summary>
    public static Condition Fired(string trigger) => new(Animator.Id(trigger), 1, IsTrigger: true);

    internal bool HoldsFor(Animator animator) => animator.GetFloat(Parameter) == Value;
}
