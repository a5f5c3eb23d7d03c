namespace HXPlugin;

/// <summary>Localises the label on its object, whose authored text is its identifier.</summary>
public class LocaleText : Component
{
    /// <summary>Found when the component starts.</summary>
    public Label? Label { get; set; }

    /// <summary>Whether the two characters \N in a text break the line.</summary>
    public bool IsCheckForNewline { get; init; }

    protected string? Sid { get; set; }

    /// <summary>Set once a text was given explicitly, which the start then leaves alone.</summary>
    protected bool IsInitialised { get; set; }

    public virtual void UpdateText(Locale locale)
    {
        if (Sid is not null)
            Show(locale.Get(Sid));
    }

    public virtual void SetText(string newText, string sid)
    {
        Sid = sid;
        IsInitialised = true;
        Show(newText);
    }

    protected override void OnStart()
    {
        if (IsInitialised || Locale.I is not { } locale)
            return;

        Label = SceneObject.Find<Label>();
        Sid = Label?.Text;
        UpdateText(locale);
    }

    private void Show(string text) => SetTextInternal(IsCheckForNewline ? text.Replace(@"\N", "\n") : text);

    private void SetTextInternal(string text) => Label?.Text = text;
}
