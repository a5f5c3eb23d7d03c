namespace HXPlugin;

/// <summary>
/// The value record of the economy. Its two numbers mean what its owner says: a count, pieces and level, the bounds of a
/// range, elapsed and required seconds. Nothing caps <see cref="Amount"/> at <see cref="MaxAmount"/>.
/// </summary>
public sealed class Item
{
    public string? Type;
    public string? UID;
    public int Amount;
    public int MaxAmount;

    public Item() { }

    public Item(string? type, string? uid, int amount, int maxAmount = 0) =>
        (Type, UID, Amount, MaxAmount) = (type, uid, amount, maxAmount);

    /// <summary>A copy; of nothing, an empty item.</summary>
    public Item(Item? other) : this(other?.Type, other?.UID, other?.Amount ?? 0, other?.MaxAmount ?? 0) { }

    public static Item operator +(Item? left, Item right) => Combine(left, right, Amounts.Sum);

    public static Item operator -(Item? left, Item right) => Combine(left, right, Amounts.Difference);

    public override string ToString() => Describe(this);

    internal static string Describe(Item? item) => $"Item: {item?.Type}/{item?.UID} [{item?.Amount}/{item?.MaxAmount}]";

    private static Item Combine(Item? left, Item right, Func<int, int, int> by) =>
        new(left?.Type, left?.UID, by(left?.Amount ?? 0, right.Amount), by(left?.MaxAmount ?? 0, right.MaxAmount));
}
