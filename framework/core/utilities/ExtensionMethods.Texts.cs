/*
 * Tests, strips and formats text; the two helpers on strings accept null.
 */
using System.Diagnostics.CodeAnalysis;

namespace HXPlugin;

public static partial class ExtensionMethods
{
    public static bool NotNulAndEmpty([NotNullWhen(true)] this string? text) => !string.IsNullOrEmpty(text);

    /// <summary>
    /// Null gives an empty string; tabs and other white space stay, as only these three characters
    /// are dropped.
    /// </summary>
    public static string RemoveNewLinesAndSpaces(this string? text) =>
        string.Concat((text ?? "").Where(character => character is not ('\n' or '\r' or ' ')));

    /// <summary>A fraction as whole per cent, rounded down.</summary>
    public static string ToPercent(this float value, bool bAddSymbol) =>
        Maths.FloorToInt(value * 100).ToText() + (bAddSymbol ? "%" : "");
}
