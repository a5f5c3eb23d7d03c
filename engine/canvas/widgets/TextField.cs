namespace Kestrel.Engine;

/// <summary>One line of editable text. An edit begins with a click and ends with Enter, Escape or a press elsewhere.</summary>
public sealed class TextField : Component, IPointerHandler
{
    private const int BlinkSteps = 30;

    private string textBeforeEdit = "";
    private int caretIndex;
    private int stepsSinceKey;

    public event Action<string>? EditEnded;

    /// <summary>Shows the text, aligned left.</summary>
    public required Label Label { get; init; }

    /// <summary>A child of the label, anchored at its left.</summary>
    public required RectTransform Caret { get; init; }

    public int MaxLength { get; init; } = 24;

    public string Text
    {
        get => Label.Text;
        set
        {
            Label.Text = value;
            caretIndex = value.Length;
        }
    }

    public bool IsEditing => Input.Current.FocusedField == this;

    void IPointerHandler.OnPointerClick(PointerData pointer)
    {
        if (!CanvasGroup.AllowsInteraction(Transform))
            return;
        if (!IsEditing)
            textBeforeEdit = Text;
        Input.Current.FocusedField = this;

        float x = Canvas.ScreenToElement(Label.Transform, pointer.Position).X - Label.RectTransform.Min.X;
        MoveCaret(Enumerable.Range(0, Text.Length + 1).MinBy(index => MathF.Abs(WidthBefore(index) - x)));
    }

    internal void Insert(string typed)
    {
        foreach (char character in typed)
        {
            if (Text.Length >= MaxLength || char.IsControl(character) || !Runtime.Current.Host.Typeface.HasGlyph(character))
                continue;
            Label.Text = Text.Insert(caretIndex, character.ToString());
            MoveCaret(caretIndex + 1);
        }
    }

    internal void Press(Key key)
    {
        switch (key)
        {
            case Key.Backspace when caretIndex > 0:
                Label.Text = Text.Remove(caretIndex - 1, 1);
                MoveCaret(caretIndex - 1);
                break;
            case Key.Delete when caretIndex < Text.Length:
                Label.Text = Text.Remove(caretIndex, 1);
                break;
            case Key.Left or Key.Right:
                MoveCaret(caretIndex + (key == Key.Left ? -1 : 1));
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : Text.Length);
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
        EditEnded?.Invoke(Text);
    }

    protected override void OnLateUpdate()
    {
        Caret.SceneObject.SetActive(IsEditing && stepsSinceKey++ / BlinkSteps % 2 == 0);
        if (!IsEditing)
            return;

        float x = MathF.Min(WidthBefore(caretIndex), Label.RectTransform.Size.X);
        Caret.AnchoredPosition = Caret.AnchoredPosition with { X = x };
    }

    protected override void OnDisable()
    {
        if (IsEditing)
            EndEdit();
    }

    private float WidthBefore(int index) => Runtime.Current.Host.Typeface.Measure(Text.AsSpan(0, index)) * Label.Layout.FontSize;

    private void MoveCaret(int index) => (caretIndex, stepsSinceKey) = (Math.Clamp(index, 0, Text.Length), 0);
}
