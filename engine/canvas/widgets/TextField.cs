namespace Kestrel.Engine;

/// <summary>
/// One line of editable text that behaves as a desktop's: the click that begins an edit selects the whole text, a click
/// while editing places the caret, Shift widens the selection, and typing replaces it. An edit ends with Enter, with
/// Escape (which puts the text back as it was) or with a press elsewhere.
/// </summary>
public sealed class TextField : Component, IPointerHandler
{
    private const int BlinkSteps = 30;
    private const float BumpSeconds = 0.3f;
    private static readonly Vector3 Bump = new(0.08f, 0.08f, 0);

    private string textBeforeEdit = "";
    private int caretIndex;
    private int anchorIndex;
    private int stepsSinceKey;

    public event Action<string>? EditEnded;

    /// <summary>Shows the text, aligned left.</summary>
    public required Label Label { get; init; }

    /// <summary>A child of the label, anchored at its left.</summary>
    public required RectTransform Caret { get; init; }

    /// <summary>
    /// Marks the selected text: anchored at the left of the label, or of an element under the label that matches its size.
    /// </summary>
    public RectTransform? Highlight { get; init; }

    public int MaxLength { get; init; } = 24;

    public string Text
    {
        get => Label.Text;
        set
        {
            Label.Text = value;
            caretIndex = anchorIndex = value.Length;
        }
    }

    public bool IsEditing => Input.Current.FocusedField == this;

    /// <summary>The selected part of the text; empty when there is only a caret.</summary>
    public (int Start, int Length) Selection =>
        (Math.Min(caretIndex, anchorIndex), Math.Abs(caretIndex - anchorIndex));

    private static bool Widening => Input.Current.IsHeld(Key.Shift);

    void IPointerHandler.OnPointerClick(PointerData pointer)
    {
        if (!CanvasGroup.AllowsInteraction(Transform))
            return;
        if (!IsEditing)
        {
            textBeforeEdit = Text;
            Input.Current.FocusedField = this;
            Select(0, Text.Length);
            return;
        }

        float x = Canvas.ScreenToElement(Label.Transform, pointer.Position).X - Label.RectTransform.Min.X;
        MoveCaret(Enumerable.Range(0, Text.Length + 1).MinBy(index => MathF.Abs(WidthBefore(index) - x)), Widening);
    }

    internal void Insert(string typed)
    {
        foreach (char character in typed)
        {
            if (char.IsControl(character) || !Runtime.Current.Host.Typeface.HasGlyph(character))
                continue;

            (int start, int length) = Selection;
            if (Text.Length - length >= MaxLength)
            {
                BumpAgainstEnd();
                continue;
            }

            Label.Text = Text.Remove(start, length).Insert(start, character.ToString());
            Select(start + 1, start + 1);
        }
    }

    internal void Press(Key key)
    {
        (int start, int length) = Selection;
        switch (key)
        {
            case Key.A when Input.Current.IsHeld(Key.Control):
                Select(0, Text.Length);
                break;
            case Key.Backspace or Key.Delete when length > 0:
                RemoveAt(start, length);
                break;
            case Key.Backspace when caretIndex > 0:
                RemoveAt(caretIndex - 1, 1);
                break;
            case Key.Delete when caretIndex < Text.Length:
                RemoveAt(caretIndex, 1);
                break;
            case Key.Left or Key.Right when length > 0 && !Widening:
                MoveCaret(key == Key.Left ? start : start + length, widen: false);
                break;
            case Key.Left or Key.Right:
                MoveCaret(caretIndex + (key == Key.Left ? -1 : 1), Widening);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : Text.Length, Widening);
                break;
            case Key.Escape:
                Text = textBeforeEdit;
                EndEdit();
                break;
            case Key.Enter:
                EndEdit();
                break;
        }
    }

    internal void EndEdit()
    {
        Input.Current.FocusedField = null;
        anchorIndex = caretIndex;
        EditEnded?.Invoke(Text);
    }

    protected override void OnLateUpdate()
    {
        (int start, int length) = Selection;
        bool editing = IsEditing;
        Caret.SceneObject.SetActive(editing && length == 0 && stepsSinceKey++ / BlinkSteps % 2 == 0);
        Highlight?.SceneObject.SetActive(editing && length > 0);
        if (!editing)
            return;

        float width = Label.RectTransform.Size.X;
        Caret.AnchoredPosition = Caret.AnchoredPosition with { X = MathF.Min(WidthBefore(caretIndex), width) };
        if (Highlight is not null && length > 0)
        {
            float from = MathF.Min(WidthBefore(start), width);
            float to = MathF.Min(WidthBefore(start + length), width);
            Highlight.AnchoredPosition = Highlight.AnchoredPosition with { X = (from + to) / 2 };
            Highlight.SizeDelta = Highlight.SizeDelta with { X = to - from };
        }
    }

    protected override void OnDisable()
    {
        if (IsEditing)
            EndEdit();
    }

    private float WidthBefore(int index) => Runtime.Current.Host.Typeface.Measure(Text.AsSpan(0, index)) * Label.Layout.FontSize;

    private void RemoveAt(int start, int length)
    {
        Label.Text = Text.Remove(start, length);
        Select(start, start);
    }

    private void Select(int from, int to)
    {
        anchorIndex = Math.Clamp(from, 0, Text.Length);
        MoveCaret(to, widen: true);
    }

    private void MoveCaret(int index, bool widen)
    {
        (caretIndex, stepsSinceKey) = (Math.Clamp(index, 0, Text.Length), 0);
        if (!widen)
            anchorIndex = caretIndex;
    }

    /// <summary>A refused character nudges the text, so that a full field is seen to be full.</summary>
    private void BumpAgainstEnd()
    {
        stepsSinceKey = 0;
        Label.Transform.PunchFromRest(Bump, BumpSeconds, vibrato: 6).Unscaled();
    }
}
