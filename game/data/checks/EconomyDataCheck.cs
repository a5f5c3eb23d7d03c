/*
 * Verifies the data behind the player's belongings: what an item may be, what it costs and where
 * it is won. Run goes through the parts, prices, starting items, boxes, shop, levels and battle
 * pay, and the first unmet demand ends it with a ContentException. The checks of single files lean
 * on two shared ones: CheckItem proves that an item refers to something that exists, and CheckCost
 * adds that it is a currency that can be spent. A new item type therefore has to be taught to
 * CheckItem before any data may use it.
 */
using System.Diagnostics.CodeAnalysis;
using static KT.Constants;

namespace KT;

/// <summary>Checks all that the player can own, win or pay: hero parts, prices, boxes, rewards and the shop.</summary>
public sealed class EconomyDataCheck(ContentCheck check, Configs configs)
{
    /// <summary>Upgrade curves are tried up to this level.</summary>
    private const int HighestPartLevel = 50;

    public void Run()
    {
        CheckParts(FHeroPart.EType.HEAD, configs.Heads, configs.BodyHeads.Heads);
        CheckParts(FHeroPart.EType.BODY, configs.Bodies, configs.BodyHeads.Bodies);
        CheckPrices(check.In(DataFiles.HeadPrices), configs.Heads);
        CheckPrices(check.In(DataFiles.BodyPrices), configs.Bodies);
        CheckPrices(check.In(DataFiles.GunPrices), configs.Guns);
        CheckInitialInventory(check.In(DataFiles.Hub).At("InitialInventory"));
        CheckGacha(check.In(DataFiles.Gacha));
        CheckBoxes(check.In(DataFiles.LootBoxes));
        CheckShop(check.In(DataFiles.Shop));
        CheckLevels(check.In(DataFiles.HeroLevels), configs.CombatHeroLevels);
        CheckLevels(check.In(DataFiles.RatingRoad), configs.RatingProgress);
        check.In(DataFiles.RatingRoad).Require(!string.IsNullOrEmpty(configs.RatingProgress.Key), "\"Key\" is missing");
        CheckBattlePay(check.In(DataFiles.FirstCombat), configs.PolygonCombat);
        CheckBattlePay(check.In(DataFiles.Combat), configs.Combat);
    }

    private void CheckParts(FHeroPart.EType type, ItemsSO prices, List<Mesh> meshes)
    {
        // At appends to the entry, so a message about a part starts with both its type and its
        // UID, such as "HEAD": "3".
        ContentCheck file = check.In(DataFiles.HeroParts).At(type.ToString());
        // Identifiers must differ within one type only; a head and a body may both be "3".
        foreach (var (part, at) in file.Each(configs.HeroConfig.Parts.Where(part => part.Type == type), part => part.UID))
        {
            int index = part.UID.ToInt();
            // The UID must survive the way to a number and back, because the code turns indices
            // into text to look parts up. "03" would come back as "3" and is refused.
            at.Require(index.ToText() == part.UID && meshes.GetSafe(index) is not null, "no model has this index");
            at.Require(prices.Get(part.UID) is not null, "it has no price");
            at.Require(part.GetUpgradeCost(0).UID is not null, $"no currency pays for the rarity {part.Rarity}");
            // A rarity takes one bonus and two colours, at 2r and 2r + 1. Rarity 3 thus needs at
            // least 4 bonuses and 8 colours.
            at.Require(
                (int)part.Rarity < configs.RarityItemBonuses.Count && 2 * (int)part.Rarity + 1 < configs.RarityColors.Count,
                $"{DataFiles.Hub} has no bonus or no colours for its rarity");
            at.RequireText($"SID_{part.Rarity}");
            for (int level = 0; level <= HighestPartLevel; level++)
            {
                // The condition stands outside Require so that the message is built only on
                // failure, and not for each of the 51 levels of every part. An upgrade may cost
                // nothing, but it must take pieces.
                if (part.GetUpRequirements(level) <= 0 || part.UpData.Cost.Value(level) < 0)
                    at.Require(false, $"the upgrade from level {level.ToText()} takes no pieces, or costs less than nothing");
            }
        }
    }

    private void CheckPrices(ContentCheck file, ItemsSO prices)
    {
        // An offer without an item yields a null identifier, which Each reports as a missing one,
        // so no null reaches the loop.
        foreach (var (offer, at) in file.Each(prices.WithCost, offer => offer.Data?.UID))
        {
            CheckItem(at, offer.Data);
            CheckCost(at, offer.Cost);
        }
    }

    private void CheckInitialInventory(ContentCheck at)
    {
        foreach (Item item in configs.InitialInventory)
        {
            CheckItem(at, item);
            at.Require(!item.IsLootBox(), "it is given before there are slots, so it cannot hold a box");
        }

        // One item of each type is enough, and the loop above has already shown that it names an
        // existing part.
        foreach (string type in (string[])[Inv.Head, Inv.Body])
            at.Require(configs.InitialInventory.Exists(item => item.Type == type), $"it has no \"{type}\"");
    }

    private void CheckGacha(ContentCheck file)
    {
        foreach (var (box, at) in file.Each(configs.LootBoxes.GACHAData.Boxes, box => box.BoxUID))
        {
            at.Require(box.RewardsList.Count > 0, "it has no rewards");
            foreach (GachaItem entry in box.RewardsList)
            {
                CheckItem(at, entry.Item);
                at.Require(entry.Weight > 0, "a weight is not above 0");
                // Equal bounds are fine and give a fixed amount: 5 to 5 passes, 5 to 3 does not.
                // CheckItem has refused a negative least amount, so the most cannot be negative
                // either.
                at.Require(entry.Item.Amount <= entry.Item.MaxAmount, "a reward's least amount is above its most");
            }
        }
    }

    private void CheckBoxes(ContentCheck file)
    {
        LootBoxConfigSO boxes = configs.LootBoxes;
        // Box templates are found whatever the case, so "CommonBox" and "commonbox" count as the
        // same identifier here.
        foreach (var (box, at) in file.Each(boxes.LootBoxes, box => box.UID, StringComparer.OrdinalIgnoreCase))
        {
            at.Require(boxes.GACHAData.Get(box.GACHAuid) is not null, $"there is no gacha table \"{box.GACHAuid}\"");
            at.Require(box is { RewardAmount: > 0, OpenConditions.MaxAmount: > 0 }, "it needs draws and an opening time");
            at.RequireSprite($"LootBox/{box.UID}");
            at.RequireText($"SID_{box.UID}");
        }

        file.Require(boxes.StoreSettings is { Slots.Count: > 0, SimultaneousOpeningBoxesCount: > 0 }, "no box could be opened");
        // Empty slots are skipped. A name without a template fails too, since a null result is not
        // equal to true.
        foreach (FLootBox? slot in boxes.StoreSettings.Slots.Where(slot => !slot.IsEmpty()))
            file.At(slot!.UID).Require(boxes.GetBox(slot.UID)?.IsSupply() == true, "a slot may name only a supply box");
    }

    /// <summary>
    /// An offer is of one of two kinds, told apart by its SKU: an empty one is paid in currency,
    /// and AdsSKU is paid by watching an advertisement. The demands on cost are opposite, so the
    /// first kind leaves the loop early.
    /// </summary>
    private void CheckShop(ContentCheck file)
    {
        file.Require(configs.ShopSettings.SecondsInGem > 0, "\"SecondsInGem\" must be above 0");
        foreach (var (offer, at) in file.Each(configs.ShopSettings.ShopItems, offer => offer.UID))
        {
            (Item? goods, Item? cost) = (offer.ItemWithPrice.Data, offer.ItemWithPrice.Cost);
            CheckItem(at, goods);
            // A box needs no picture of its own in the shop, as CheckBoxes has already demanded
            // one for its template.
            if (!goods.IsLootBox())
                at.RequireSprite($"ShopResources/{offer.UID}");

            if (offer.SKU == "")
            {
                CheckCost(at, cost);
                continue;
            }

            at.Require(offer.SKU == ShopItemData.AdsSKU, $"\"SKU\" must be empty or \"{ShopItemData.AdsSKU}\"");
            at.Require(string.IsNullOrEmpty(cost?.Type), "an advertisement offer has no cost");
            at.Require(!goods.IsLootBox(), "a box for an advertisement would be lost when the slots are full");
        }
    }

    private void CheckLevels(ContentCheck file, ProgressConfigSO progress)
    {
        file.Require(progress.Levels.Count > 0, "there are no levels");
        int previous = 0;
        foreach (var (index, level) in progress.Levels.Index())
        {
            ContentCheck at = file.At($"Levels[{index.ToText()}]");
            // Starting from 0 keeps the first threshold from being negative, and equal neighbours
            // are allowed. Thresholds of 0, 100, 100 pass; 0, 100, 50 fail at Levels[2].
            at.Require(level.Required >= previous, "the thresholds must ascend");
            previous = level.Required;
            // A level may go without a reward; CombatSettingsSO.GetReward then pays the rating
            // alone.
            if (level.Reward is not null)
                CheckItem(at, level.Reward);
        }
    }

    private void CheckBattlePay(ContentCheck file, CombatSettingsSO settings)
    {
        CheckLevels(file, settings.PerfomanceReward);
        CheckCost(file.At("ReviveCost"), settings.ReviveCost);
        // The rating goes through CheckItem and not CheckCost, which would refuse it as a currency
        // that cannot be spent.
        CheckItem(file.At("CombatRatingReward"), settings.CombatRatingReward);
    }

    private void CheckCost(ContentCheck at, Item? cost)
    {
        // CheckItem comes first, so a missing cost is reported as such. It lets RATING through as
        // a resource, and only the next demand rules that out. An amount of 0 passes.
        CheckItem(at, cost);
        at.Require(cost is { Type: Inv.ResType, UID: Inv.Soft or Inv.Hard }, "a cost must be soft or hard currency");
    }

    /// <summary>
    /// NotNull holds because Require throws on null; callers rely on it to read the item afterwards
    /// without a check of their own.
    /// </summary>
    private void CheckItem(ContentCheck at, [NotNull] Item? item)
    {
        at.Require(item is not null, "an item is missing");
        // What a UID means depends on the type: a currency's name, a part's index, a gun's ID as
        // text or a box template. A gun item "2" needs a gun whose ID is 2. Any type not listed
        // must be a loot box, so a misspelt type ends as not existing.
        bool exists = item.Type switch
        {
            Inv.ResType => item.UID is Inv.Soft or Inv.Hard or Inv.Rating,
            Inv.Head => configs.HeroConfig.GetByUID(FHeroPart.EType.HEAD, item.UID) is not null,
            Inv.Body => configs.HeroConfig.GetByUID(FHeroPart.EType.BODY, item.UID) is not null,
            Inv.Gun => configs.AllGuns.Data.Exists(gun => gun.ID.ToText() == item.UID),

            // Templates are found whatever the case, but pictures and texts are not.
            _ => item.IsLootBox() && configs.LootBoxes.LootBoxes.Exists(box => box.UID == item.UID),
        };
        at.Require(exists, $"there is no {item.Type} \"{item.UID}\"");
        at.Require(item.Amount >= 0, "an amount is negative");
    }
}
