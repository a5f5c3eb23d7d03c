namespace HXPlugin;

/// <summary>Something that is sold, and what it costs.</summary>
public sealed class ItemWithPrice
{
    public Item? Data;

    /// <summary>A resource, or null for an entry without a price.</summary>
    public Item? Cost;

    public ItemWithPrice() { }

    public ItemWithPrice(string? type, string? uid, int amount) =>
        Data = new Item(type, uid, amount);

    public ItemWithPrice(ItemWithPrice? other)
    {
        Data = other is null ? null : new Item(other.Data);
        Cost = other?.Cost is null ? null : new Item(other.Cost);
    }

    public static ItemWithPrice operator +(ItemWithPrice left, ItemWithPrice right) =>
        new(left) { Data = left.Data + new Item(right.Data) };

    public static ItemWithPrice operator -(ItemWithPrice left, ItemWithPrice right) =>
        new(left) { Data = left.Data - new Item(right.Data) };

    public override string ToString() => Item.Describe(Data);
}
