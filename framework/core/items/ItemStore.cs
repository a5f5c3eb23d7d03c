using System.Text.Json.Serialization;

namespace HXPlugin;

/// <summary>Holdings by type and then by identifier. Every entry is the store's own copy of what was added.</summary>
public sealed class ItemStore : IJsonOnDeserialized
{
    /// <summary>Null until something is added.</summary>
    public Dictionary<string, Dictionary<string, Item>>? Data;

    /// <param name="current">The stored entry after the change.</param>
    /// <param name="bInstant">Tells views to skip their animation.</param>
    public delegate void OnItemChanged(Item current, int delta, bool bInstant);

    public event OnItemChanged? EventOnItemChanged;

    /// <summary>Adds to the amount held; an entry keeps the <see cref="Item.MaxAmount"/> that it came with.</summary>
    public void Add(Item? item, bool bInstant)
    {
        if (item is null)
            return;
        if (item is not { Type: { } type, UID: { } uid })
            throw new ArgumentException($"Unable to store an item without a type and an identifier: {item}");

        Data ??= [];
        if (!Data.TryGetValue(type, out Dictionary<string, Item>? ofType))
            Data[type] = ofType = [];
        if (!ofType.TryGetValue(uid, out Item? entry))
            ofType[uid] = entry = new Item(item) { Amount = 0 };

        int before = entry.Amount;
        entry.Amount = Amounts.Sum(before, item.Amount);
        EventOnItemChanged?.Invoke(entry, entry.Amount - before, bInstant);
    }

    public void Add(IEnumerable<Item?>? items, bool bInstant)
    {
        foreach (Item? item in items ?? [])
            Add(item, bInstant);
    }

    public Dictionary<string, Item>? Get(string? type) => type.NotNulAndEmpty() ? Data?.GetValueOrDefault(type) : null;

    /// <summary>The stored entry itself, so changing it changes the store; null when none is held.</summary>
    public Item? Get(string? type, string? uid) => uid.NotNulAndEmpty() ? Get(type)?.GetValueOrDefault(uid) : null;

    /// <inheritdoc cref="Get(string?, string?)"/>
    public Item? Get(Item? item) => Get(item?.Type, item?.UID);

    public bool Has(string? type, string? uid, int amount) => Get(type, uid)?.Amount >= amount;

    public bool Has(Item? item) => item is not null && Has(item.Type, item.UID, item.Amount);

    /// <summary>Takes the whole amount or nothing.</summary>
    /// <param name="remained">On success what is left, otherwise what is lacking.</param>
    public bool Remove(string? type, string? uid, int amount, out Item remained, bool bInstant, bool bRemoveIfZero)
    {
        remained = new Item(type, uid, amount);
        if (type is null || uid is null || Get(type, uid) is not { } entry)
            return false;
        if (entry.Amount < amount)
        {
            remained.Amount = Amounts.Difference(amount, entry.Amount);
            return false;
        }

        int before = entry.Amount;
        remained.Amount = entry.Amount = Amounts.Difference(before, amount);
        EventOnItemChanged?.Invoke(entry, entry.Amount - before, bInstant);
        if (bRemoveIfZero && entry.Amount == 0 && Get(type) is { } ofType && ofType.Remove(uid) && ofType.Count == 0)
            Data?.Remove(type);
        return true;
    }

    public bool Remove(Item? item, out Item? remained, bool bInstant, bool bRemoveIfZero)
    {
        remained = null;
        return item is not null && Remove(item.Type, item.UID, item.Amount, out remained, bInstant, bRemoveIfZero);
    }

    /// <summary>Each removal stands alone: one that fails does not undo those before it.</summary>
    public void Remove(IEnumerable<Item?>? items, out List<Item?> remainedItems, bool bRemoveIfZero)
    {
        remainedItems = [];
        foreach (Item? item in items ?? [])
        {
            Remove(item, out Item? remained, bInstant: true, bRemoveIfZero);
            remainedItems.Add(remained);
        }
    }

    /// <summary>Empties the store without events.</summary>
    public void Clear() => Data?.Clear();

    /// <summary>Drops the holes of a damaged record and names each entry after its keys.</summary>
    void IJsonOnDeserialized.OnDeserialized() => Data = Data?
        .Where(ofType => ofType.Value is not null)
        .ToDictionary(ofType => ofType.Key, ofType => ofType.Value
            .Where(entry => entry.Value is not null)
            .ToDictionary(entry => entry.Key, entry => new Item(entry.Value) { Type = ofType.Key, UID = entry.Key }));
}
