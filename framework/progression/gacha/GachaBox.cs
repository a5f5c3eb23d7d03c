/*
 * Draws random rewards in proportion to their weights. InitBoxWithData must run first: it turns
 * the authored weights into running totals, which GenerateReward searches with a single roll.
 * OpenBox repeats that draw, while GetPossibleRewards lists the outcomes without rolling.
 */
namespace HXPlugin;

/// <summary>One reward table, ready to draw from by weight.</summary>
public sealed class GachaBox
{
    private readonly List<GachaItem> InnerRewardList = [];
    private int TotalWeight;

    public string? UID { get; private set; }

    public void InitBoxWithData(BoxData data)
    {
        UID = data.BoxUID;
        TotalWeight = 0;
        InnerRewardList.Clear();
        foreach (GachaItem entry in data.RewardsList)
        {
            // Weights 2 and 3 are stored as 2 and 5, so the order of entries matters to the
            // search.
            TotalWeight = Amounts.Sum(TotalWeight, entry.Weight);
            InnerRewardList.Add(new GachaItem(entry.Item, TotalWeight));
        }
    }

    public Item? GenerateReward()
    {
        if (InnerRewardList.Count == 0)
        {
            Log.Error("Rewards are null!");
            return null;
        }

        int roll = Rng.Range(0, TotalWeight);
        // The first total above the roll wins: with totals 2 and 5, rolls 0 and 1 pick the first
        // entry, 2 to 4 the second.
        if (InnerRewardList.Find(entry => entry.Weight > roll) is not { } winner)
        {
            Log.Error("Couldn't generate reward by weight!");
            return InnerRewardList.Random()?.Item;
        }

        // The upper bound is exclusive, hence the added 1: amounts 2 to 4 need a range of 2 to 5.
        return winner.Item is { } prize
            ? new Item(prize.Type, prize.UID, Rng.Range(prize.Amount, Amounts.Sum(prize.MaxAmount, 1)))
            : null;
    }

    /// <summary>One item for each draw; equal rewards are not merged.</summary>
    public List<Item> OpenBox(int amount)
    {
        List<Item> rewards = [];
        for (int i = 0; i < amount; i++)
        {
            // An entry without an item yields null and is skipped, so the list can be shorter than
            // the amount.
            if (GenerateReward() is { } reward)
                rewards.Add(reward);
        }

        return rewards;
    }

    /// <summary>Each distinct reward once, with the widest range of its amounts; null for a box without entries.</summary>
    public List<Item>? GetPossibleRewards()
    {
        if (InnerRewardList.Count == 0)
            return null;

        List<Item> rewards = [];
        foreach (Item prize in InnerRewardList.Select(entry => entry.Item).OfType<Item>())
        {
            if (rewards.GetFirstWithTypeUID(prize) is { } known)
            {
                known.Amount = Math.Min(known.Amount, prize.Amount);
                known.MaxAmount = Math.Max(known.MaxAmount, prize.MaxAmount);
            }
            else
            {
                // A copy, since widening the range above would otherwise change the authored item.
                rewards.Add(new Item(prize));
            }
        }

        return rewards;
    }
}
