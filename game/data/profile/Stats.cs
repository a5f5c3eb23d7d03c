namespace KT;

/// <summary>The player's statistics by name; see <see cref="Constants.UserStatsUIDs"/>.</summary>
public sealed class Stats
{
    public Dictionary<string, float>? Data;

    public float Get(string? uid) => string.IsNullOrEmpty(uid) ? 0 : Data?.GetValueOrDefault(uid) ?? 0;

    /// <summary>Raises a statistic, or sets it, and returns its new value.</summary>
    public float Update(string? uid, float delta, bool bSet = false)
    {
        if (string.IsNullOrEmpty(uid))
            return 0;
        Data ??= [];
        return Data[uid] = bSet ? delta : Get(uid) + delta;
    }
}
