using System.Globalization;

namespace HXPlugin;

/// <summary>Typed access to the <see cref="FStats"/> under one save key. Until it has begun it stores nothing.</summary>
public sealed class Stats : Component
{
    private FStats? MyStats;
    private string? MySaveKey;

    /// <summary>The saved record, or a new one that is not saved yet.</summary>
    public static FStats Load(string SaveKey) => Persistence.GetEncrypted<FStats>(SaveKey, null) ?? FStats.New();

    public void BeginPlay(string StatsSaveKey) => (MySaveKey, MyStats) = (StatsSaveKey, Load(StatsSaveKey));

    public int Set_INT(string? Key, int Value) => Maths.RoundToInt(Set_FLOAT(Key, Value));

    public float Set_FLOAT(string? Key, float Value) => MyStats?.SetFloatStat(Key, Value) ?? 0;

    public string Set_STRING(string? Key, string Value) => MyStats?.SetStringStat(Key, Value) ?? "";

    /// <summary>Returns the time as it was stored: in whole seconds.</summary>
    public DateTime Set_DT(string? Key, DateTime Value) => Parse(Set_STRING(Key, Value.ToString(CultureInfo.CurrentCulture)));

    public int Get_INT(string? Key) => Maths.RoundToInt(Get_FLOAT(Key));

    public float Get_FLOAT(string? Key) => MyStats?.GetFloat(Key) ?? 0;

    public string Get_STR(string? Key) => MyStats?.GetString(Key) ?? "";

    public DateTime Get_DT(string? Key) => Parse(Get_STR(Key));

    public void Save()
    {
        if (MySaveKey is not null)
            Persistence.SaveEncrypted(MySaveKey, MyStats);
    }

    private static DateTime Parse(string text) =>
        DateTime.TryParse(text, CultureInfo.CurrentCulture, out DateTime time) ? time : default;
}
