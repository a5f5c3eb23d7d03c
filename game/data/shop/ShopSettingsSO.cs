namespace KT;

/// <summary>The shop's offers, and what hard currency is worth.</summary>
public sealed class ShopSettingsSO
{
    /// <summary>In the order shown.</summary>
    public List<ShopItemData> ShopItems = [];

    /// <summary>The seconds of a box's opening time that one unit of hard currency buys.</summary>
    public float SecondsInGem = 2;

    public float CoinsAmountInGem = 2;
}
