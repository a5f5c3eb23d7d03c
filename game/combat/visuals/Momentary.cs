namespace KT;

/// <summary>Switches its object off again in the step in which it was switched on: for an object that only sets off a sound.</summary>
public sealed class Momentary : Component
{
    protected override void OnLateUpdate() => SetObjectActive(false);
}
