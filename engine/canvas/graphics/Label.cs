namespace Kestrel.Engine;

/// <summary>Outlined text, centred vertically, that shrinks until it fits its rectangle.</summary>
public sealed class Label : Graphic
{
    private (string Text, Vector2 Box, float FontSize) laidOutFor;
    private (string Text, float Width) measured = ("", 0);
    private TextLayout? layout;

    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 32;

    /// <summary>It shrinks no further than this; a text that is still too long is cut short with an ellipsis.</summary>
    public float MinFontSize { get; init; } = 20;

    public TextAlign Align { get; set; }

    /// <summary>Whether long lines break at blanks.</summary>
    public bool Wraps { get; set; }

    /// <summary>Whether a row that holds the label gives it the width of its text, up to <see cref="MaxWidth"/>.</summary>
    public bool HugsText { get; set; }

    public float MaxWidth { get; set; } = float.MaxValue;

    /// <summary>The outline's colour; clear for none.</summary>
    public Color Ink { get; set; } = Color.Black;

    /// <summary>The width of the text on one line at full size.</summary>
    public float PreferredWidth
    {
        get
        {
            if (measured.Text != Text)
                measured = (Text, Runtime.Current.Host.Typeface.Measure(Text));
            return MathF.Ceiling(measured.Width * FontSize);
        }
    }

    /// <summary>The lines as they are drawn. The same object comes back for as long as nothing changes.</summary>
    public TextLayout Layout
    {
        get
        {
            if (layout is null || laidOutFor != (Text, RectTransform.Size, FontSize))
            {
                laidOutFor = (Text, RectTransform.Size, FontSize);
                layout = TextLayout.Fit(Text, RectTransform.Size, FontSize, MathF.Min(MinFontSize, FontSize), Wraps);
            }

            return layout;
        }
    }
}
