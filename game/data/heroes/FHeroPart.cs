namespace KT;

/// <summary>A head or a body that a hero can wear.</summary>
public sealed class FHeroPart
{
    public EType Type;
    public ERarity Rarity;

    /// <summary>The index of the part's mesh as decimal text, which is also the identifier of the item that owns it.</summary>
    public string UID = "";

    public UpgradeData UpData = new();

    public enum EType
    {
        BODY,
        HEAD,
    }

    public enum ERarity
    {
        NONE,
        COMMON,
        UNCOMMON,
        RARE,
        EPIC,
        LEGENDARY,
        O_GO_GO,
    }

    /// <summary>The share by which each level raises damage (a head) or hit points (a body).</summary>
    public float BonusAmount => Configs.GetBonusByRarity(Rarity);

    public int BonusPercent => Maths.RoundToInt(BonusAmount * 100);

    /// <summary>The price of upgrading from a level. It names no currency for a rarity that cannot be paid for.</summary>
    public Item GetUpgradeCost(int level)
    {
        string? currency = Rarity switch
        {
            ERarity.COMMON or ERarity.UNCOMMON or ERarity.RARE => Constants.Inv.Soft,
            ERarity.EPIC or ERarity.LEGENDARY => Constants.Inv.Hard,
            _ => null,
        };
        return new Item(Constants.Inv.ResType, currency, Maths.RoundToInt(UpData.Cost.Value(level)), 0);
    }

    /// <summary>The pieces that upgrading from a level takes.</summary>
    public int GetUpRequirements(int level) => Maths.RoundToInt(UpData.Requirements.Value(level));

    /// <summary>The price and the pieces of an upgrade, as curves over the part's level.</summary>
    public sealed class UpgradeData
    {
        public CubicFunction Cost = new();
        public CubicFunction Requirements = new();
    }

    /// <summary>Named numbers that describe a part.</summary>
    public sealed class Stats
    {
        public Dictionary<string, float> Data = [];
    }
}
