namespace KT;

/// <summary>The effects that pickups and the zone name, and the handicap of a weak player's bots.</summary>
public sealed class EffectsConfigSO
{
    public List<FEffect> Data = [];
    public List<FEffect> LowPerfomanceAIEffects = [];

    private readonly Dictionary<string, FEffect> Table = [];

    /// <summary>Builds the lookup from scratch.</summary>
    public void OnLoad()
    {
        Table.Clear();
        foreach (FEffect effect in Data.OfType<FEffect>())
        {
            if (!Table.TryAdd(effect.UID, effect))
                Log.Error($"Duplicated effects UID! {effect.UID}");
        }
    }

    public FEffect? Get(string? uid) => string.IsNullOrEmpty(uid) ? null : Table.GetValueOrDefault(uid);
}
