namespace HXPlugin;

/// <summary>One possible reward of a gacha box.</summary>
public sealed class GachaItem
{
    /// <summary>Its two numbers are the lowest and the highest amount paid.</summary>
    public Item? Item;

    /// <summary>As authored, its own weight; inside a <see cref="GachaBox"/>, the total up to and including it.</summary>
    public int Weight;

    public GachaItem() { }

    public GachaItem(Item? item, int weight) => (Item, Weight) = (item, weight);
}
