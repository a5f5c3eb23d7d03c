using System.Diagnostics.CodeAnalysis;

namespace HXPlugin;

public static partial class ExtensionMethods
{
    public static bool NotNulAndEmpty([NotNullWhen(true)] this string? Str) => !string.IsNullOrEmpty(Str);

    public static string RemoveNewLinesAndSpaces(this string? InStr) =>
        string.Concat((InStr ?? "").Where(character => character is not ('\n' or '\r' or ' ')));

    /// <summary>A fraction as whole per cent, rounded down.</summary>
    public static string ToPercent(this float Value, bool bAddSymbol) =>
        Maths.FloorToInt(Value * 100).ToText() + (bAddSymbol ? "%" : "");
}
