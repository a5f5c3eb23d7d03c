/*
 * Draws one shop offer and carries out its sale. InitWithData must run before any click: it stores
 * the offer, settles whether an advertisement pays for it and fills in the card. A click then
 * takes one of three routes: an advertisement whose success grants the goods, a loot box that is
 * checked, paid for and opened, or a payment followed by a grant. Pay serves both currency routes.
 */
using Skerry;

namespace KT;

/// <summary>The card of one offer, sold for currency or for watching an advertisement.</summary>
public sealed class UIShopItem : Component
{
    private const string PlacementPrefix = "reward_shop_";

    private bool bForAds;
    private ShopItemData SIData = new();

    /// <summary>Unused: <see cref="HardPriceView"/> shows the price.</summary>
    public Label? PriceText { get; init; }

    /// <summary>The size of a pack; a box's card has none.</summary>
    public Label? AmountText { get; init; }

    /// <summary>The colour of a soft-currency pack's size.</summary>
    public Color YellowColor { get; init; }

    public required Image MainImage { get; init; }

    public SceneObject? AdView { get; init; }

    /// <summary>Hidden on the cards of advertisement offers and of boxes.</summary>
    public SceneObject? PayView { get; init; }

    public required UIResView HardPriceView { get; init; }

    public required Button MainButton { get; init; }

    /// <summary>Only on a box's card.</summary>
    public Label? BoxNameText { get; init; }

    /// <inheritdoc cref="BoxNameText"/>
    public UIChestDescription? UIChestDescription { get; init; }

    /// <summary>
    /// Relies on the offer having goods, which UIShopPanel checks before it spawns a card.
    /// </summary>
    private Item Goods => SIData.ItemWithPrice.Data!;

    private Item? Cost => SIData.ItemWithPrice.Cost;

    public void InitWithData(ShopItemData data, bool bIsBox)
    {
        SIData = data;
        // Only an offer without a SKU is priced here, by the same test that OnButtonClick makes
        // before it takes currency.
        if (string.IsNullOrEmpty(data.SKU))
            SetHardPrice(Cost);
        // The SKU alone is not enough: a cost that names a type keeps the offer from being an
        // advertisement one, while a null cost counts as having no type.
        bForAds = data.SKU == ShopItemData.AdsSKU && string.IsNullOrEmpty(Cost?.Type);

        if (bIsBox)
        {
            SetBox();
            return;
        }

        MainImage.ShowPicture(ItemPictures.ShopFolder, data.UID);
        AmountText?.Text = Goods.Amount.ToText();
        if (Goods.UID == Constants.Inv.Soft)
            AmountText?.Color = YellowColor;
        if (bForAds)
        {
            AdView?.SetActive(true);
            PayView?.SetActive(false);
        }
    }

    public void OnButtonClick()
    {
        if (!KTGameInstance.Exist || !LobbyGameMode.Exist)
            return;

        // Advertisement offers are sorted out first, so a box offered for one is granted by
        // OnFinishAds and never reaches BuyBox.
        if (bForAds)
            TryShowAd();
        else if (string.IsNullOrEmpty(SIData.SKU) && Goods.IsLootBox())
            BuyBox();
        else if (string.IsNullOrEmpty(SIData.SKU) && Pay())
            Rewards.Grant(Goods, MainImage);
    }

    private void SetHardPrice(Item? cost)
    {
        HardPriceView.SetBoth(cost);
        HardPriceView.SetObjectActive(true);
    }

    private void SetBox()
    {
        MainImage.ShowPicture(Goods.Type, Goods.UID);
        // A box without a template keeps its picture but gets no name or description.
        if (Configs.GetBox(Goods.UID) is not { } template)
            return;

        BoxNameText?.Text = Locale.GetText($"SID_{template.UID}").ToUpperInvariant();
        SetHardPrice(Cost);
        PayView?.SetActive(false);
        UIChestDescription?.SetDescription(template);
    }

    private void BuyBox()
    {
        // Nothing is paid for a box that does not exist or holds nothing.
        LootBoxController boxes = KTGameInstance.I.LBController;
        FLootBox? box = Rewards.GetBoxToOpen(Goods.UID);
        if (!boxes.CanOpen(box))
            Log.Error($"Unable to find loot box by UID: {Goods.UID}", this);
        else if (Pay())
            boxes.OpenBox(box, 1);
    }

    /// <summary>
    /// Callers hand over goods only when this returns true. The panel about missing resources is
    /// raised here, so both currency routes report a refusal alike.
    /// </summary>
    private bool Pay()
    {
        bool paid = KTGameInstance.I.Usr.Inv.PayItem(Cost, out _);
        if (!paid)
            LobbyGameMode.Screen?.ShowInfoPanel(InfoPanelType.NO_RES);
        return paid;
    }

    private void TryShowAd()
    {
        // The placement is made from the offer's UID: an offer "a1" asks for "reward_shop_a1". The
        // button is locked while the advertisement runs, so a second click cannot ask for another.
        if (AdsManager.ShowRewardedWithSubstitution(SceneObject, OnFinishAds, PlacementPrefix + SIData.UID))
            MainButton.Interactable = false;
        else
            LobbyGameMode.Screen?.ShowInfoPanel(InfoPanelType.NO_ADS);
    }

    private void OnFinishAds(bool success)
    {
        if (success)
            Rewards.Grant(Goods, MainImage);
        // Unlocked after a failure too, so that the player can try again.
        MainButton.Interactable = true;
    }
}
