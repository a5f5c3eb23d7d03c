namespace Kestrel.Engine;

/// <summary>A component that is told of the contacts of the colliders on its own object, also while it is disabled.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider2D other) { }

    /// <summary>The two parted, or either was switched off; <see cref="Component.IsActiveAndEnabled"/> tells which.</summary>
    void OnTriggerExit(Collider2D other) { }
}
