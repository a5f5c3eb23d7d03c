namespace Kestrel.Engine;

/// <summary>A component that takes drags and the wheel from the elements at and beneath it.</summary>
public interface IDragHandler
{
    /// <summary>How far a press must move to become a drag.</summary>
    float DragThreshold => 14;

    void OnDrag(PointerData pointer);

    void OnDragEnd(PointerData pointer) { }

    /// <param name="notches">Positive away from the user.</param>
    void OnWheel(float notches) { }
}
