/*
 * Builds the shop's cards and fades the whole panel in and out. Preload walks the configured
 * offers and Spawn starts a load for each; a card is filled in and recorded only when its load
 * completes. Instances holds the loaded cards so that OnDestroy can release them.
 */
namespace KT;

/// <summary>The shop: a card for every offer, in sections for hard currency, soft currency and boxes.</summary>
public sealed class UIShopPanel : Component
{
    private readonly List<UIShopItem> Instances = [];

    /// <summary>The address of a currency pack's card.</summary>
    public required string ItemPrefabReference { get; init; }

    /// <summary>The address of a box's card.</summary>
    public required string BoxPrefabReference { get; init; }

    public required CanvasGroup CGroup { get; init; }

    public required Transform Hards { get; init; }

    public required Transform Softs { get; init; }

    public required Transform Boxes { get; init; }

    /// <summary>
    /// Adds to the cards already there, so a second call would give each offer a second card.
    /// </summary>
    public void Preload()
    {
        foreach (ShopItemData? offer in Configs.GetShopData() ?? [])
        {
            // Offers without goods are skipped, because the card reads its goods without a null
            // check.
            if (offer?.ItemWithPrice?.Data is { } goods)
                Spawn(offer, goods);
        }
    }

    public void Open()
    {
        SetObjectActive(true);
        CGroup.FadeScreenTo(1, OnOpenComplete);
    }

    public void Close() => CGroup.FadeScreenTo(0, OnCloseComplete);

    protected override void OnDestroy() => Despawn();

    private void Spawn(ShopItemData offer, Item goods)
    {
        bool isBox = goods.IsLootBox();
        AssetLoader.Instantiate(isBox ? BoxPrefabReference : ItemPrefabReference, GetParent(goods)).Then(load =>
        {
            // A failed load, or a loaded object without a UIShopItem, leaves the offer without a
            // card.
            if (load.Result?.Find<UIShopItem>() is not { } card)
                return;
            Instances.Add(card.Named($"Offer_{offer.UID}"));
            card.InitWithData(offer, isBox);
        });
    }

    private Transform GetParent(Item goods)
    {
        if (goods.IsResource())
            return goods.UID == Constants.Inv.Hard ? Hards : Softs;
        // Goods that are neither a resource nor a box are logged, yet still get a place among the
        // boxes.
        if (!goods.IsLootBox())
            Log.Info($"Wrong Type: {goods.Type}");
        return Boxes;
    }

    private void Despawn()
    {
        Instances.ForEach(card => AssetLoader.Release(card.SceneObject));
        Instances.Clear();
    }

    private void OnOpenComplete() => CGroup.Interactable = true;

    private void OnCloseComplete()
    {
        // Waits for the end of the fade, since an inactive panel could not be seen fading.
        SetObjectActive(false);
        CGroup.Interactable = true;
    }
}
