namespace Kestrel.Engine;

/// <summary>
/// Keys and pointers. The host reports events as they come; they take effect, in order, at the start of the next step,
/// so even a click shorter than a step is seen.
/// </summary>
public sealed class Input
{
    private readonly Queue<InputEvent> events = [];
    private readonly HashSet<Key> held = [];
    private readonly PointerRouter pointers = new();

    private enum Kind
    {
        PointerDown,
        PointerMove,
        PointerUp,
        Wheel,
        KeyDown,
        KeyUp,
        Text,
        FocusLost,
    }

    public static Input Current => Runtime.Current.Input;

    /// <summary>Where the pointer is that acted last.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The field that typing goes to, or null. While there is one the host should report text.</summary>
    public TextField? FocusedField { get; internal set; }

    public bool IsHeld(Key key) => held.Contains(key);

    public void PointerDown(Vector2 position, int id = PointerData.Mouse) => events.Enqueue(new(Kind.PointerDown, position, id));

    public void PointerMove(Vector2 position, int id = PointerData.Mouse) => events.Enqueue(new(Kind.PointerMove, position, id));

    public void PointerUp(Vector2 position, int id = PointerData.Mouse) => events.Enqueue(new(Kind.PointerUp, position, id));

    public void Wheel(Vector2 position, float notches) => events.Enqueue(new(Kind.Wheel, position, Notches: notches));

    /// <summary>Also for each repeat of a held key.</summary>
    public void KeyDown(Key key) => events.Enqueue(new(Kind.KeyDown, Key: key));

    public void KeyUp(Key key) => events.Enqueue(new(Kind.KeyUp, Key: key));

    public void Type(string text) => events.Enqueue(new(Kind.Text, Text: text));

    /// <summary>Releases all that is held, without clicks.</summary>
    public void LoseFocus() => events.Enqueue(new(Kind.FocusLost));

    internal void Step()
    {
        while (events.TryDequeue(out InputEvent next))
        {
            try
            {
                Handle(next);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    private void Handle(InputEvent next)
    {
        if (next.Kind is Kind.PointerDown or Kind.PointerMove or Kind.PointerUp)
            PointerPosition = next.Position;

        switch (next.Kind)
        {
            case Kind.PointerDown:
                if (FocusedField is { } field && Canvas.HitTest(next.Position)?.SceneObject.FindInParents<TextField>() != field)
                    field.EndEdit();
                pointers.Press(next.Id, next.Position);
                break;
            case Kind.PointerMove:
                pointers.Move(next.Id, next.Position);
                break;
            case Kind.PointerUp:
                pointers.Move(next.Id, next.Position);
                pointers.Release(next.Id, mayClick: true);
                break;
            case Kind.Wheel:
                Canvas.HitTest(next.Position)?.SceneObject.FindInParents<IDragHandler>()?.OnWheel(next.Notches);
                break;
            case Kind.KeyDown:
                held.Add(next.Key);
                FocusedField?.Press(next.Key);
                break;
            case Kind.KeyUp:
                held.Remove(next.Key);
                break;
            case Kind.Text:
                FocusedField?.Insert(next.Text);
                break;
            case Kind.FocusLost:
                held.Clear();
                pointers.ReleaseAll();
                FocusedField?.EndEdit();
                break;
        }
    }

    private readonly record struct InputEvent(
        Kind Kind, Vector2 Position = default, int Id = 0, float Notches = 0, Key Key = default, string Text = "");
}
