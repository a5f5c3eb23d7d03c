/*
 * Keeps named numbers and texts in two dictionaries that setters create on first write, while
 * getters turn anything absent into a default.
 */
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

    /// <summary>
    /// A null or empty name stores nothing and returns 0, whatever the new value.
    /// </summary>
    public float SetFloatStat(string? uid, float newValue) => string.IsNullOrEmpty(uid) ? 0 : (FloatData ??= [])[uid] = newValue;

    public string SetStringStat(string? uid, string newValue) =>
        string.IsNullOrEmpty(uid) ? "" : (StringData ??= [])[uid] = newValue;

    public float GetFloat(string? uid) => uid is null ? 0 : FloatData?.GetValueOrDefault(uid) ?? 0;

    public string GetString(string? uid) => uid is null ? "" : StringData?.GetValueOrDefault(uid) ?? "";

    /// <summary>
    /// An absent name counts from 0, so a delta of 5 stores and returns 5.
    /// </summary>
    public float DeltaStat(string? uid, float delta) => SetFloatStat(uid, GetFloat(uid) + delta);
}
