/*
 * Shows one list of hero parts at a time and offers the action that suits the selected card.
 * OnStart takes the inventory and fills both lists, which report clicks to OnItemClick; ShowFor
 * picks a list, shows the panel and repeats the selection for that list's marked card. OnItemClick
 * leads an unowned part to the buy button and an owned one to SetUpgradeButton, which chooses
 * between a piece counter, an upgrade for an advertisement and a paid upgrade. A purchase or an
 * upgrade ends in SetUpgradeButton again, so the bar follows the new state.
 */
using Skerry;

namespace KT;

/// <summary>The hero-part screen: two lists behind tabs, and a bar that buys or upgrades the selected part.</summary>
public sealed class WardrobePanel : Panel
{
    public const int HeadsTab = 0;
    public const int BodiesTab = 1;

    /// <summary>The panel's anchored x while it is closed.</summary>
    public const float ClosedX = -1440;

    private const float SlideSeconds = 0.5f;

    /// <summary>
    /// Set by PreloadAll at the start; the methods that buy and upgrade read it without a null
    /// check.
    /// </summary>
    private Inventory Inv = null!;
    private UIInventoryItemView? SelectedView;

    public delegate void OnItemSelected(UIInventoryItemView itemView);

    public required CanvasGroup CGroup { get; init; }

    public required RectTransform RT { get; init; }

    public UIInventoryTabs? InventoryTabs { get; init; }

    public required WardrobePart BodiesWardrobe { get; init; }

    public required WardrobePart HeadsWardrobe { get; init; }

    /// <summary>The action bar.</summary>
    public required ShowHideElement Buttons { get; init; }

    public required Button BuyButton { get; init; }

    public required UIResView BuyPriceView { get; init; }

    public required Button UpgradeButton { get; init; }

    public required UIResView UpgradePriceView { get; init; }

    public required Label BonusLabel { get; init; }

    public required Button UpgradeForAdButton { get; init; }

    public required Button ToShopButton { get; init; }

    public required SceneObject HPBonusImage { get; init; }

    public required SceneObject DMGBonusImage { get; init; }

    /// <summary>The bonus after the upgrade; it moves to whichever upgrade button is shown.</summary>
    public required Transform StatsT { get; init; }

    public required SceneObject NoMoreCardsSliderGO { get; init; }

    public required Slider UpgradeSlider { get; init; }

    public required Label LevelLabel { get; init; }

    public required Label AmountLabel { get; init; }

    /// <summary>From the start of the slide in to the start of the slide out.</summary>
    public bool IsOpened { get; private set; }

    /// <summary>The card that a purchase or an upgrade would be for, or null when there can be none now.</summary>
    private UIInventoryItemView? Subject => KTGameInstance.Exist && IsOpened ? SelectedView : null;

    public void ShowFor(int tabIndex)
    {
        BodiesWardrobe.SetObjectActive(tabIndex == BodiesTab);
        HeadsWardrobe.SetObjectActive(tabIndex == HeadsTab);
        ScrollToTop();
        InventoryTabs?.OpenTab(tabIndex);
        Show();

        SelectedView = (tabIndex == HeadsTab ? HeadsWardrobe : BodiesWardrobe).GetSelectedView();
        // No click has happened here, so the handler is called directly to make the bar match the
        // list now shown.
        if (SelectedView is not null)
            OnItemClick(SelectedView);
    }

    public void OnCloseClick()
    {
        Close();
        // Clicking a card tries its part on the lobby's hero, so closing asks the lobby to reset
        // the hero.
        if (LobbyGameMode.Exist)
            LobbyGameMode.I.ResetHeadBody();
        InventoryTabs?.CloseTabs();
    }

    public void OnBuyClick()
    {
        if (Subject is not { ItemOffer.Data: { } part } view)
            return;

        if (!Inv.BuyItem(view.ItemOffer, out _, bInstant: true))
        {
            LobbyGameMode.Screen?.ShowInfoPanel(InfoPanelType.NO_RES);
            return;
        }

        // The inventory's change event has already redrawn the card and moved it to the owned section.
        HeroData hero = KTGameInstance.I.Usr.Data.Hero;
        // A bought part is put on at once: its UID, a number kept as text, becomes the hero's head
        // or body index.
        if (part.Type == Constants.Inv.Head)
            hero.HeadIndex = part.UID.ToInt();
        else
            hero.BodyIndex = part.UID.ToInt();
        SetUpgradeButton(view);
    }

    public void OnUpgradeClick(bool bForAd)
    {
        if (Subject is not { } view)
            return;

        if (!Inv.UpgradeHeroPart(view.ItemOffer.Data, bForAd))
        {
            LobbyGameMode.Screen?.ShowInfoPanel(InfoPanelType.NO_RES);
            return;
        }

        // SetUpgradeButton redraws only the action bar, so the card needs its own refresh from the
        // inventory.
        view.Refresh(Inv.GetUserItem(view.ItemOffer.Data));
        SetUpgradeButton(view);
    }

    public void OnAdClick()
    {
        if (Subject is not null)
            TryShowAd();
    }

    /// <summary>
    /// Cards are looked up by UID, which is text, hence the conversion of both indices.
    /// </summary>
    public void SetNewActiveItems(int headIndex, int bodyIndex)
    {
        BodiesWardrobe.SetActiveView(bodyIndex.ToText());
        HeadsWardrobe.SetActiveView(headIndex.ToText());
    }

    public void SetGoToShop() => ShowOnly(ToShopButton);

    protected override void OnStart() => PreloadAll();

    protected override void OnDestroy()
    {
        // The lists subscribed to the inventory in the Preload that this panel called, so the
        // panel also ends those subscriptions; otherwise the inventory would go on calling lists
        // whose panel is gone.
        BodiesWardrobe.Unsubscribe();
        HeadsWardrobe.Unsubscribe();
    }

    protected override void OnShowStart()
    {
        SlideTo(0).OnComplete(OnShowFinish);
        Buttons.Show();
        base.OnShowStart();
        ScrollToTop();
        // Marks the player's own head and body again, so that a part only tried on during an
        // earlier visit does not stay marked.
        SetNewActiveItems(KTGameInstance.GetUserHeadIndex(), KTGameInstance.GetUserBodyIndex());
        IsOpened = true;
    }

    protected override void OnCloseStart()
    {
        base.OnCloseStart();
        // Cleared before the slide out begins, which makes Subject null, so a click on the moving
        // panel buys and upgrades nothing.
        IsOpened = false;
        SlideTo(ClosedX).OnComplete(OnCloseFinish);
        Buttons.Hide();
        CGroup.Interactable = false;
    }

    protected override void OnCloseFinish()
    {
        base.OnCloseFinish();
        CGroup.Interactable = true;
    }

    private void PreloadAll()
    {
        Inv = KTGameInstance.I.Usr.Inv;
        HeadsWardrobe.Preload(OnItemClick);
        BodiesWardrobe.Preload(OnItemClick);
    }

    private Tween SlideTo(float x)
    {
        // Ends a slide still under way, so that opening and closing do not pull the panel in two
        // directions.
        RT.KillTweens();
        return RT.MoveAnchoredXTo(x, SlideSeconds);
    }

    private void ScrollToTop()
    {
        BodiesWardrobe.SetToStart();
        HeadsWardrobe.SetToStart();
    }

    private void OnItemClick(UIInventoryItemView view)
    {
        // Stored before the ownership test, because the buttons act on this card whichever branch
        // is taken.
        SelectedView = view;
        if (view.Owned)
        {
            SetUpgradeButton(view);
            return;
        }

        ShowOnly(BuyButton);
        NoMoreCardsSliderGO.SetActive(false);
        BuyPriceView.SetBoth(view.ItemOffer.Cost);
    }

    private void SetUpgradeButton(UIInventoryItemView view)
    {
        // An owned part's item carries its pieces in Amount and its level in MaxAmount. Without
        // part data or an owned item the bar is left as it was.
        if (view.HeroPartData is not { } part || Inv.GetUserItem(view.ItemOffer.Data) is not { } owned)
            return;

        (int level, int pieces) = (owned.MaxAmount, owned.Amount);
        Item cost = part.GetUpgradeCost(level);
        int needed = part.GetUpRequirements(level);
        DMGBonusImage.SetActive(owned.Type == Constants.Inv.Head);
        HPBonusImage.SetActive(owned.Type != Constants.Inv.Head);
        // Shows the bonus of the next level, not the present one: with a BonusPercent of 5 at
        // level 2 the text is built from 15.
        BonusLabel.Text = $"+{(part.BonusPercent * (level + 1)).ToText()}%";
        UpgradePriceView.SetBoth(cost);

        // Pieces are checked before currency, since no payment replaces them. With 4 pieces of 10
        // needed, the slider stands at 0.4 and the label has 4 and 10. The division cannot meet a
        // zero, as needed is above a piece count that is not negative.
        if (pieces < needed)
        {
            SetNoMoreCards();
            UpgradeSlider.Value = (float)pieces / needed;
            LevelLabel.Text = level.ToText();
            AmountLabel.Text = $"{pieces.ToText()}/{needed.ToText()}";
        }
        else if (!Inv.HasItem(cost) && cost.UID != Constants.Inv.Hard && cost.Amount <= Configs.GetMaxSoftAvailableForAd())
        {
            // Reached with enough pieces but too little currency. An advertisement covers only a
            // cost that is not in hard currency and stays within the configured limit: with a
            // limit of 500, a cost of 400 is offered here and one of 600 is not.
            SetForAdButton();
        }
        else
        {
            // Also taken when the cost can be neither paid nor covered by an advertisement; if the
            // inventory then refuses the upgrade, OnUpgradeClick shows the panel about missing
            // resources.
            SetCanUpgradeButton();
        }
    }

    private void SetNoMoreCards()
    {
        ShowOnly(null);
        UpgradeButton.SceneObject.Find<NeedClickButton>()?.TurnOffForever();
        NoMoreCardsSliderGO.SetActive(true);
    }

    private void SetCanUpgradeButton()
    {
        OfferUpgradeBy(UpgradeButton);
        UpgradeButton.SceneObject.Find<NeedClickButton>()?.TurnOn();
    }

    private void SetForAdButton() => OfferUpgradeBy(UpgradeForAdButton);

    private void OfferUpgradeBy(Button button)
    {
        ShowOnly(button);
        // TryShowAd locks the advertisement button, so a button must be unlocked when it is
        // offered again.
        button.Interactable = true;
        NoMoreCardsSliderGO.SetActive(false);
        StatsT.SetParent(button.Transform);
    }

    /// <summary>
    /// Null hides all four buttons, because none of them equals it.
    /// </summary>
    private void ShowOnly(Button? shown)
    {
        foreach (Button button in (ReadOnlySpan<Button>)[ToShopButton, BuyButton, UpgradeButton, UpgradeForAdButton])
            button.SetObjectActive(button == shown);
    }

    private void TryShowAd()
    {
        if (AdsManager.ShowRewardedWithSubstitution(SceneObject, OnFinishAds, Constants.AdPlacement.SpeedUp))
            UpgradeForAdButton.Interactable = false;
        else
            LobbyGameMode.Screen?.ShowInfoPanel(InfoPanelType.NO_ADS);
    }

    private void OnFinishAds(bool success)
    {
        // Takes the same route as a paid upgrade, so the card and the bar are redrawn alike; the
        // flag tells the inventory that an advertisement was watched.
        if (success)
            OnUpgradeClick(bForAd: true);
        UpgradeForAdButton.Interactable = true;
    }
}
