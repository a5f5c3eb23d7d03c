namespace KT;

/// <summary>Switches its object off in the step in which it was switched on: for one that only sets off a sound.</summary>
public sealed class Momentary : Component
{
    protected override void OnLateUpdate() => SetObjectActive(false);
}
