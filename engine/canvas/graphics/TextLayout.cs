namespace Kestrel.Engine;

/// <summary>A text broken into lines at the size at which it fits a box.</summary>
/// <param name="Overflows">It did not fit even at the smallest size.</param>
public sealed record TextLayout(string[] Lines, float FontSize, bool Overflows)
{
    /// <summary>From one baseline to the next, in font sizes.</summary>
    public const float LineHeight = 1.2f;

    private const string Ellipsis = "…";

    private static ITypeface Typeface => Runtime.Current.Host.Typeface;

    /// <summary>From the top of the first line to the foot of the last.</summary>
    public float Height => HeightOf(Lines.Length, FontSize);

    /// <summary>How far a line is set in from the left of its box, given the room that it leaves.</summary>
    public static float Indent(TextAlign align, float spare) =>
        align switch { TextAlign.Left => 0, TextAlign.Right => spare, _ => spare / 2 };

    private static float HeightOf(int lines, float size) => size * (1 + (lines - 1) * LineHeight);

    public static TextLayout Fit(string text, Vector2 box, float largest, float smallest, bool wraps)
    {
        for (float size = largest; ; size = MathF.Max(size - 1, smallest))
        {
            float room = (box.X + 0.5f) / size;
            string[] lines = wraps ? [.. text.Split('\n').SelectMany(line => Wrap(line, room))] : text.Split('\n');
            float height = HeightOf(lines.Length, size);
            if (text.Length == 0 || (height <= box.Y + 0.5f && lines.All(line => Typeface.Measure(line) <= room)))
                return new TextLayout(lines, size, Overflows: false);
            if (size <= smallest)
                return new TextLayout([.. lines.Select(line => Shorten(line, room))], size, Overflows: true);
        }
    }

    private static IEnumerable<string> Wrap(string paragraph, float room)
    {
        string line = "";
        foreach (string word in paragraph.Split(' '))
        {
            string longer = line.Length == 0 ? word : $"{line} {word}";
            if (line.Length > 0 && Typeface.Measure(longer) > room)
            {
                yield return line;
                longer = word;
            }

            line = longer;
        }

        yield return line;
    }

    private static string Shorten(string line, float room)
    {
        if (Typeface.Measure(line) <= room)
            return line;

        int length = line.Length;
        while (length > 0 && Typeface.Measure(line.AsSpan(0, length)) + Typeface.Measure(Ellipsis) > room)
            length--;
        return line[..length] + Ellipsis;
    }
}
