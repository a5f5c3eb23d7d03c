namespace Kestrel.Engine;

/// <summary>
/// A component that takes presses. A press goes to the nearest object at or above the element that was hit that carries
/// one, and reaches all such components on that object. The release goes to the same object, wherever the pointer is.
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerData pointer) { }

    void OnPointerUp(PointerData pointer) { }

    /// <summary>After the release, when it came over the same object and the press was no drag.</summary>
    void OnPointerClick(PointerData pointer) { }

    /// <summary>The held pointer left the object.</summary>
    void OnPointerExit(PointerData pointer) { }
}
