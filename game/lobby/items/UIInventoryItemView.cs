/*
 * Draws one hero part from the offer, the part's data and the player's entry of it. Init stores
 * the first two, wires the click and calls Refresh, which does the drawing and can be called again
 * with a newer entry. Rewards go through InitForReward, which looks the entry up itself and then
 * takes the same path.
 */
namespace KT;

/// <summary>The card of a hero part: its price while it is not owned; its level, pieces and bonus once it is.</summary>
public sealed class UIInventoryItemView : Component
{
    public required Gradient BGImage { get; init; }

    public required Image MainImage { get; init; }

    /// <summary>The selection's highlight.</summary>
    public required Image ActiveImage { get; init; }

    public required Button MainButton { get; init; }

    public required UIResView PriceView { get; init; }

    public required SceneObject LevelProgressGO { get; init; }

    public required Slider ProgressSlider { get; init; }

    public required SceneObject CanUpgradeImage { get; init; }

    public required Label LevelLabel { get; init; }

    public required Label AmountLabel { get; init; }

    public required SceneObject StatsGO { get; init; }

    public required Label BonusLabel { get; init; }

    public required SceneObject HPImage { get; init; }

    public required SceneObject DMGImage { get; init; }

    public bool Owned { get; private set; }

    /// <summary>The card shows a reward, and so never the mark that an upgrade is ready.</summary>
    public bool RewardView { get; set; }

    public FHeroPart? HeroPartData { get; private set; }

    public ItemWithPrice ItemOffer { get; private set; } = new();

    public void Init(ItemWithPrice itemToSet, Item? userItem, FHeroPart? data, Action<UIInventoryItemView>? onButtonClick)
    {
        ItemOffer = itemToSet;
        HeroPartData = data;
        if (itemToSet.Data is { } part)
            Assets.I.LoadInvItem(part, sprite => MainImage.Sprite = sprite);
        // Each Init adds a handler, and they stay until the card is destroyed, so a card is to be
        // initialised once.
        MainButton.Clicked += () => onButtonClick?.Invoke(this);
        if (data is null)
            Log.Error($"Unable to find Data for: {itemToSet.Data}", this);

        SetActive(false);
        Refresh(userItem);
    }

    public void InitForReward(Item reward)
    {
        if (!KTGameInstance.Exist)
            return;

        // Set before Init, because Init draws at once and the drawing reads it.
        RewardView = true;
        Item? owned = KTGameInstance.I.Usr.Inv.GetUserItem(reward);
        Init(new ItemWithPrice { Data = reward }, owned, reward.AsHeroPart(), null);
    }

    /// <param name="userItem">The player's entry of the part; null when it is not owned.</param>
    public void Refresh(Item? userItem)
    {
        // Set ahead of the early return, so that it holds even for a card without part data.
        Owned = userItem is not null;
        if (HeroPartData is not { } part)
            return;

        // The entry of an owned part keeps the level in MaxAmount and the pieces in Amount.
        if (userItem is null)
            PriceView.SetBoth(ItemOffer.Cost);
        else
            DrawOwned(part, level: userItem.MaxAmount, pieces: userItem.Amount);

        PriceView.SetObjectActive(!Owned);
        LevelProgressGO.SetActive(Owned);
        StatsGO.SetActive(Owned);
        // Each rarity has two neighbouring colours: value 0 takes 0 and 1, value 2 takes 4 and 5.
        BGImage.Start = Configs.GetColorByRarity(2 * (int)part.Rarity);
        BGImage.End = Configs.GetColorByRarity(2 * (int)part.Rarity + 1);
    }

    /// <summary>Shows or hides the selection's highlight.</summary>
    public void SetActive(bool bActive) => ActiveImage.SetObjectActive(bActive);

    protected override void OnDestroy() => MainButton.RemoveClickListeners();

    private void DrawOwned(FHeroPart part, int level, int pieces)
    {
        int needed = part.GetUpRequirements(level);
        LevelLabel.Text = level.ToText();
        AmountLabel.Text = $"{pieces.ToText()}/{needed.ToText()}";
        // The cast keeps the fraction: 3 pieces of 10 give 0.3, where whole-number division would
        // give 0.
        ProgressSlider.Value = (float)pieces / needed;

        // The bar gives way to the upgrade mark only when this is true, so a reward card keeps its
        // bar even with enough pieces.
        bool ready = pieces >= needed && !RewardView;
        ProgressSlider.SetObjectActive(!ready);
        CanUpgradeImage.SetActive(ready);

        // The bonus is proportional to the level: level 3 at 5 percent a level shows +15%.
        BonusLabel.Text = $"+{(level * part.BonusPercent).ToText()}%";
        DMGImage.SetActive(part.Type == FHeroPart.EType.HEAD);
        HPImage.SetActive(part.Type != FHeroPart.EType.HEAD);
    }
}
