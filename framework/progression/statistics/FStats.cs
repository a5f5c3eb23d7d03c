using System.Globalization;

namespace HXPlugin;

/// <summary>A saved record of numbers and texts by name. What is absent reads as 0 or as the empty text.</summary>
public sealed class FStats
{
    public Dictionary<string, float>? FloatData;
    public Dictionary<string, string?>? StringData;

    public static FStats New() => new()
    {
        FloatData = new() { ["SomeNumber"] = 123 },
        StringData = new() { ["DateTime_Created"] = WallClock.UtcNow.ToString(CultureInfo.CurrentCulture) },
    };

    public float SetFloatStat(string? UID, float NewValue) => string.IsNullOrEmpty(UID) ? 0 : (FloatData ??= [])[UID] = NewValue;

    public string SetStringStat(string? UID, string NewValue) =>
        string.IsNullOrEmpty(UID) ? "" : (StringData ??= [])[UID] = NewValue;

    public float GetFloat(string? UID) => UID is null ? 0 : FloatData?.GetValueOrDefault(UID) ?? 0;

    public string GetString(string? UID) => UID is null ? "" : StringData?.GetValueOrDefault(UID) ?? "";

    public float DeltaStat(string? UID, float Delta) => SetFloatStat(UID, GetFloat(UID) + Delta);
}
