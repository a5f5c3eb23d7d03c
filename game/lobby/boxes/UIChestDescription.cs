/*
 * Rebuilds the description from scratch for each box: SetDescription clears the old cards and
 * hides both currency views, then walks through the possible rewards once. Currency fills one of
 * the two views, and a hero part adds a card through AddCard if its rarity is new. Without a game
 * instance only the heading is filled in.
 */
namespace KT;

/// <summary>What a box can hold: the ranges of both currencies, and a fanned card for each rarity of hero part.</summary>
public sealed class UIChestDescription : Component
{
    private const float CardSpacing = 23;

    public required Label RewardsAmount { get; init; }

    public required UIResView SoftView { get; init; }

    public required UIResView HardView { get; init; }

    /// <summary>The parent of the rarity cards.</summary>
    public required Transform HeadsBodiesT { get; init; }

    /// <summary>A rarity card; its first child is a mark that only the topmost card shows.</summary>
    public required Template<Image> ImagePrefab { get; init; }

    public bool bUpperCase { get; init; }

    public void SetDescription(FLootBox box)
    {
        // The child has to be gone at once: the loop ends on ChildCount, and AddCard places its
        // cards by the same count.
        while (HeadsBodiesT.ChildCount > 0)
            HeadsBodiesT.Children[0].SceneObject.DestroyNow();
        SoftView.SetObjectActive(false);
        HardView.SetObjectActive(false);

        string heading = $"{Locale.GetText("SID_POSSIBLE_REWARDS")}({box.RewardAmount.ToText()}):";
        RewardsAmount.Text = bUpperCase ? heading.ToUpperInvariant() : heading;

        List<Item>? rewards = KTGameInstance.Exist ? KTGameInstance.I.LBController.GACHA.GetPossibleReward(box.GACHAuid) : null;
        // Add returns false for a rarity already present, so a head and a body of equal rarity
        // share one card.
        var raritiesShown = new HashSet<FHeroPart.ERarity>();
        foreach (Item reward in rewards ?? [])
        {
            if (reward.UID is Constants.Inv.Hard or Constants.Inv.Soft)
            {
                UIResView view = reward.UID == Constants.Inv.Hard ? HardView : SoftView;
                view.SetObjectActive(true);
                view.SetAmountRange(reward.Amount, reward.MaxAmount);
            }
            else if (reward.AsHeroPart() is { } part && raritiesShown.Add(part.Rarity))
            {
                AddCard(part.Rarity);
            }
        }
    }

    private void AddCard(FHeroPart.ERarity rarity)
    {
        // The cards already there give the new one its place: the third has index 2 and stands at
        // 46.
        int index = HeadsBodiesT.ChildCount;
        if (index > 0)
            HeadsBodiesT.Children[index - 1].Children[0].SceneObject.Get<Image>().Enabled = false;

        Image card = ImagePrefab.Instantiate(HeadsBodiesT);
        card.Transform.LocalPosition = new Vector3(CardSpacing * index, 0, 0);
        // Rarity values 0, 1 and 2 pick the colour indices 1, 3 and 5.
        card.Color = Configs.GetColorByRarity(2 * (int)rarity + 1);
    }
}
