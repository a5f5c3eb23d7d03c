using System.Globalization;

namespace Kestrel.Engine;

/// <summary>Numbers as text and back, the same under every culture.</summary>
public static class NumberText
{
    public static string ToText(this int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string ToText(this float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The decimal number in the text, or 0 when it holds none.</summary>
    public static int ToInt(this string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
}
