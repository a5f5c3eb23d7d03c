/*
 * Keeps one PointerData per held pointer, from Press until Release, and calls the handlers on the
 * object that took the press and the one that takes the drag. Input feeds it queued events in
 * order, with a Move to the final position before each ordinary Release. A press may turn into a
 * drag on the way, which rules out a click.
 */
namespace Kestrel.Engine;

/// <summary>Turns the presses, moves and releases of each pointer into calls of the canvas's handlers.</summary>
internal sealed class PointerRouter
{
    private readonly Dictionary<int, PointerData> held = [];

    public void Press(int id, Vector2 position)
    {
        // A second press without a release first ends the old one, so its handlers still get their
        // OnPointerUp.
        Release(id, mayClick: false);
        SceneObject? hit = Canvas.HitTest(position)?.SceneObject;
        PointerData pointer = held[id] = new PointerData
        {
            Position = position,
            PressPosition = position,
            Pressed = TakerOf(hit),
            DragCandidate = hit?.FindInParents<IDragHandler>(),
        };
        Send(pointer, static (handler, data) => handler.OnPointerDown(data));
    }

    public void Move(int id, Vector2 position)
    {
        // Pointers that are not held are ignored, so hovering calls nobody.
        if (!held.TryGetValue(id, out PointerData? pointer) || position == pointer.Position)
            return;

        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        // Measured from the press, not the last move: at a threshold of 14, moves to 10 and then
        // 14 start the drag on the second, with a Delta of 4.
        if (pointer is { IsDragging: false, DragCandidate: Component { IsActiveAndEnabled: true } taker }
            && Vector2.Distance(position, pointer.PressPosition) >= pointer.DragCandidate.DragThreshold)
        {
            pointer.Dragged = pointer.DragCandidate;
            // When another object takes the drag, such as a list around a button, the pressed one
            // is released now and forgotten, so Release sends it no second OnPointerUp.
            if (taker.SceneObject != pointer.Pressed)
            {
                Send(pointer, static (handler, data) => handler.OnPointerUp(data));
                pointer.Pressed = null;
            }
        }

        if (pointer.Dragged is Component { IsActiveAndEnabled: true })
            Call(pointer.Dragged, pointer, static (handler, data) => handler.OnDrag(data));

        if (pointer is { Pressed: not null, HasLeftPressed: false } && !IsOverPressed(pointer))
        {
            pointer.HasLeftPressed = true;
            Send(pointer, static (handler, data) => handler.OnPointerExit(data));
        }
    }

    public void Release(int id, bool mayClick)
    {
        if (!held.Remove(id, out PointerData? pointer))
            return;

        pointer.IsDown = false;
        // Decided before OnPointerUp runs, because a handler may move or hide elements; whether
        // the object is still active is checked afterwards.
        bool isClick = mayClick && !pointer.IsDragging && IsOverPressed(pointer);
        Send(pointer, static (handler, data) => handler.OnPointerUp(data));
        if (isClick && pointer.Pressed is { IsActive: true })
            Send(pointer, static (handler, data) => handler.OnPointerClick(data));
        if (pointer.Dragged is Component dragged && dragged.Exists())
            Call(pointer.Dragged, pointer, static (handler, data) => handler.OnDragEnd(data));
    }

    public void ReleaseAll()
    {
        // Release removes entries from the dictionary, so the loop walks a copy of the keys.
        foreach (int id in held.Keys.ToArray())
            Release(id, mayClick: false);
    }

    private static SceneObject? TakerOf(SceneObject? hit) => (hit?.FindInParents<IPointerHandler>() as Component)?.SceneObject;

    /// <summary>
    /// Compares the objects that take presses, not the elements hit, so sliding from a button's
    /// label to its edge still counts as over it.
    /// </summary>
    private static bool IsOverPressed(PointerData pointer) =>
        TakerOf(Canvas.HitTest(pointer.Position)?.SceneObject) == pointer.Pressed;

    private static void Send(PointerData pointer, Action<IPointerHandler, PointerData> call)
    {
        if (!pointer.Pressed.Exists())
            return;

        IReadOnlyList<Component> components = pointer.Pressed.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IPointerHandler handler and Component { Enabled: true })
                Call(handler, pointer, call);
        }
    }

    /// <summary>
    /// Catches per handler, so one that throws stops neither the others nor the rest of Move or
    /// Release.
    /// </summary>
    private static void Call<T>(T handler, PointerData pointer, Action<T, PointerData> call)
    {
        try
        {
            call(handler, pointer);
        }
        catch (Exception error)
        {
            Log.Exception(error, handler as Component);
        }
    }
}
