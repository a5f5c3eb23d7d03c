namespace KT;

/// <summary>
/// The player's holdings under the game's rules: boxes go into the slots, every addition saves the profile, and views hear
/// of changes by kind. An owned hero part is an item whose amount is its pieces and whose maximum is its level.
/// </summary>
public sealed class Inventory : IDisposable
{
    public const string SaveKey = "Inventory";

    /// <summary>What <see cref="Add(Item, bool)"/> writes into the maximum of a box for which no slot was free.</summary>
    public const int SlotsFull = -1;

    public event ItemStore.OnItemChanged? EventOnResChange;

    public event ItemStore.OnItemChanged? EventOnHeadChange;

    public event ItemStore.OnItemChanged? EventOnBodyChange;

    public ItemStore AllItems { get; private init; } = new();

    public static Inventory? Load() =>
        Persistence.GetEncrypted<ItemStore?>(SaveKey, null) is { } saved ? new Inventory { AllItems = saved } : null;

    public static Inventory New()
    {
        var inventory = new Inventory();
        inventory.Add(Configs.NewInventoryContent(), bInstant: true);
        return inventory;
    }

    public void BeginPlay() => AllItems.EventOnItemChanged += OnItemChanged;

    public void Dispose() => AllItems.EventOnItemChanged -= OnItemChanged;

    public void Save() => Persistence.SaveEncrypted(SaveKey, AllItems);

    public void Add(Item item, bool bInstant)
    {
        if (!item.IsLootBox())
            AllItems.Add(item, bInstant);
        else if (KTGameInstance.I.LBController.AddBox(item.UID) < 0)
            item.MaxAmount = SlotsFull;
        KTGameInstance.Save();
    }

    public void Add(List<Item>? items, bool bInstant)
    {
        foreach (Item item in items ?? [])
            Add(item, bInstant);
    }

    public bool HasItem(Item? item) => AllItems.Has(item);

    public bool HasItem(string? resourceUID, int amount) => AllItems.Has(Constants.Inv.ResType, resourceUID, amount);

    public bool HasHead(string? uid) => AllItems.Has(Constants.Inv.Head, uid, 0);

    public bool HasBody(string? uid) => AllItems.Has(Constants.Inv.Body, uid, 0);

    public bool HasPart(FHeroPart? part) =>
        part is not null && (part.Type == FHeroPart.EType.BODY ? HasBody(part.UID) : HasHead(part.UID));

    /// <summary>The stored entry itself, or null.</summary>
    public Item? GetUserItem(Item? proto) => AllItems.Get(proto);

    /// <inheritdoc cref="GetUserItem(Item?)"/>
    public Item? GetUserItem(string? type, string? uid) => AllItems.Get(type, uid);

    /// <inheritdoc cref="PayItem" path="/param"/>
    public bool BuyItem(ItemWithPrice offer, out Item? remained, bool bInstant)
    {
        remained = null;
        if (offer.Data is null || !PayItem(offer.Cost, out remained))
            return false;
        Add(offer.Data, bInstant);
        return true;
    }

    /// <summary>Takes the whole price or nothing. The payment goes out with the next save.</summary>
    /// <param name="remained">What is left after paying, or else what is lacking.</param>
    public bool PayItem(Item? itemToPay, out Item? remained) =>
        AllItems.Remove(itemToPay, out remained, bInstant: true, bRemoveIfZero: false);

    /// <summary>Spends pieces and, unless an advertisement pays, currency on the next level of an owned part.</summary>
    public bool UpgradeHeroPart(Item? currentState, bool bForAd)
    {
        if (GetUserItem(currentState) is not { } owned)
            return false;

        FHeroPart.EType type = owned.Type == Constants.Inv.Head ? FHeroPart.EType.HEAD : FHeroPart.EType.BODY;
        if (Configs.GetHeroPartInfo(type, owned.UID) is not { } part)
            return false;

        int pieces = part.GetUpRequirements(owned.MaxAmount);
        if (owned.Amount < pieces || (!bForAd && !PayItem(part.GetUpgradeCost(owned.MaxAmount), out _)))
            return false;

        owned.Amount -= pieces;
        owned.MaxAmount++;
        Save();
        return true;
    }

    private void OnItemChanged(Item current, int delta, bool bInstant)
    {
        switch (current.Type)
        {
            case Constants.Inv.ResType: EventOnResChange?.Invoke(current, delta, bInstant); break;
            case Constants.Inv.Head: EventOnHeadChange?.Invoke(current, delta, true); break;
            case Constants.Inv.Body: EventOnBodyChange?.Invoke(current, delta, true); break;
        }
    }
}
