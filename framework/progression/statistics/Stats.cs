using System.Globalization;

namespace HXPlugin;

/// <summary>Typed access to the <see cref="FStats"/> under one save key. Until it has begun it stores nothing.</summary>
public sealed class Stats : Component
{
    private FStats? MyStats;
    private string? MySaveKey;

    /// <summary>The saved record, or a new one that is not saved yet.</summary>
    public static FStats Load(string saveKey) => Persistence.GetEncrypted<FStats>(saveKey, null) ?? FStats.New();

    public void BeginPlay(string statsSaveKey) => (MySaveKey, MyStats) = (statsSaveKey, Load(statsSaveKey));

    public int Set_INT(string? key, int value) => Maths.RoundToInt(Set_FLOAT(key, value));

    public float Set_FLOAT(string? key, float value) => MyStats?.SetFloatStat(key, value) ?? 0;

    public string Set_STRING(string? key, string value) => MyStats?.SetStringStat(key, value) ?? "";

    /// <summary>Returns the time as it was stored: in whole seconds.</summary>
    public DateTime Set_DT(string? key, DateTime value) => Parse(Set_STRING(key, value.ToString(CultureInfo.CurrentCulture)));

    public int Get_INT(string? key) => Maths.RoundToInt(Get_FLOAT(key));

    public float Get_FLOAT(string? key) => MyStats?.GetFloat(key) ?? 0;

    public string Get_STR(string? key) => MyStats?.GetString(key) ?? "";

    public DateTime Get_DT(string? key) => Parse(Get_STR(key));

    public void Save()
    {
        if (MySaveKey is not null)
            Persistence.SaveEncrypted(MySaveKey, MyStats);
    }

    private static DateTime Parse(string text) =>
        DateTime.TryParse(text, CultureInfo.CurrentCulture, out DateTime time) ? time : default;
}
