namespace KT;

/// <summary>One offer of the shop.</summary>
public sealed class ShopItemData
{
    public const string AdsSKU = "ads";

    /// <summary>Also names a currency pack's picture and its advertisement placement.</summary>
    public string UID = "";

    /// <summary>Empty for an offer paid with its cost, <see cref="AdsSKU"/> for one earned with an advertisement.</summary>
    public string SKU = "";

    public ItemWithPrice ItemWithPrice = new();
}
