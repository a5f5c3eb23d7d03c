namespace HXPlugin;

/// <summary>An authored price list.</summary>
public sealed class ItemsSO
{
    public List<ItemWithPrice> WithCost = [];

    /// <summary>When set, it is stamped on every entry as its type.</summary>
    public string? OverrideItemsType;

    private Dictionary<string, ItemWithPrice>? Table;

    /// <exception cref="ArgumentException">An entry has no identifier, or that of an earlier one.</exception>
    public void OnLoad()
    {
        if (WithCost.IsNullOrEmpty())
        {
            Log.Error("Empty item list!");
            return;
        }

        Table = [];
        foreach (ItemWithPrice entry in WithCost)
        {
            if (entry?.Data?.UID is not { } uid)
                throw new ArgumentException($"Entry {Table.Count} has no UID.");
            if (OverrideItemsType.NotNulAndEmpty())
                entry.Data.Type = OverrideItemsType;
            Table.Add(uid, entry);
        }
    }

    /// <summary>The configured entry itself, or null.</summary>
    public ItemWithPrice? Get(string? uid) => uid.NotNulAndEmpty() ? Table?.GetValueOrDefault(uid) : null;
}
