/*
 * Checks the economy in three ways: a random play-through against an independent ledger, a price
 * comparison over the shop and the boxes, and a scripted run of lost battles. The random test
 * feeds moves to Ledger.Play, which predicts a result from its own dictionary, performs the real
 * action and compares the two; Audit then matches the whole inventory with that dictionary. The
 * ledger starts the rig itself, so it must be built before any move. Samples run on one thread,
 * since the game is reached through statics such as Configs.
 */
using CsCheck;
using static KT.Constants;

namespace Kestrel.Tests;

/// <summary>The shipped economy: it keeps honest books, cannot be milked, and is paced for a person.</summary>
public sealed class EconomyTests
{
    private enum Move
    {
        Earn,
        BuyPart,
        BuyPack,
        Upgrade,
        UpgradeForAd,
        WinBox,
        PressSlot,
        Revive,
        Restart,
    }

    [Fact]
    public void Nothing_is_paid_for_and_not_received_whatever_the_player_does() =>
        Gen.Select(Gen.Long, Gen.Select(Gen.Enum<Move>(), Gen.Int[0, 999]).List[20, 80]).Sample((seed, moves) =>
        {
            using var rig = new GameRig(seed);
            // Random moves can win a box with the slots full or start a second box while one is
            // opening, so these two errors are ordinary outcomes here.
            rig.Tolerate("There is no free slot!");
            rig.Tolerate("Simultaneous opening boxes limit reached!");
            var ledger = new Ledger(rig);
            foreach ((Move move, int pick) in moves)
            {
                ledger.Play(move, pick);
                ledger.Audit();
            }
        }, iter: 40, threads: 1);

    [Fact]
    public void No_round_trip_through_the_shop_or_the_slots_makes_a_profit()
    {
        using var rig = new GameRig();
        rig.Start();
        List<ItemWithPrice> paid =
            [.. Configs.GetShopData()!.Where(offer => offer.SKU == "").Select(offer => offer.ItemWithPrice)];
        // The best rate on offer is taken in both directions. If 10 gems bought 100 coins and 20
        // coins bought 1 gem, the product would be 10 * 0.05 = 0.5, a loss; at 1 or more, trading
        // in a circle would cost nothing or pay.
        float coinsForAGem = paid.Where(offer => offer.Data!.UID == Inv.Soft).Max(Rate);
        float gemsForACoin = paid.Where(offer => offer.Data!.UID == Inv.Hard).Max(Rate);
        Assert.True(coinsForAGem * gemsForACoin < 1);

        foreach (ItemWithPrice offer in paid.Where(offer => offer.Data.IsLootBox()))
            Assert.True(LuckiestInGems(Configs.GetBox(offer.Data!.UID)!) < InGems(offer.Cost!.UID, offer.Cost.Amount));
        // The price of impatience is the full wait in seconds divided by the seconds that one gem
        // skips, and even the luckiest draw must stay below it.
        FLootBox supply = rig.Game.LBController.GetMyBox(0)!;
        Assert.True(LuckiestInGems(supply) < supply.OpenConditions!.MaxAmount / Configs.GetSecInGemCoeff());

        static float Rate(ItemWithPrice offer) => (float)offer.Data!.Amount / offer.Cost!.Amount;
        float InGems(string? currency, int amount) => currency == Inv.Hard ? amount : amount / coinsForAGem;
        // The upper bound supposes that all draws hit the most valuable resource at its maximum.
        // Parts are left out, and a table without any resource would make Max throw.
        float LuckiestInGems(FLootBox box) => box.RewardAmount * rig.Game.LBController.GACHA.GetPossibleReward(box.GACHAuid)!
            .Where(item => item.IsResource()).Max(item => InGems(item.UID, item.MaxAmount));
    }

    [Fact]
    public void Even_the_worst_player_upgrades_within_three_battles_and_has_a_new_part_within_five()
    {
        using var rig = new GameRig();
        rig.Start();
        Assert.True(rig.Holding(Inv.Hard) >= 2 * Configs.GetReviveCost()!.Amount);

        LoseBattles(3);
        Assert.True(rig.User.Inv.UpgradeHeroPart(KTGameInstance.GetUserHead(), bForAd: false));
        LoseBattles(2);
        Assert.Contains(Configs.I.HeroConfig.Parts, part => part.UID != "0" && rig.User.Inv.HasPart(part));

        void LoseBattles(int count)
        {
            for (int i = 0; i < count; i++)
                rig.User.Inv.Add(Configs.GetReward(new CombatPlayerStatistics()), bInstant: true);

            AProgress road = rig.User.RatingProgress;
            // ClaimedReward is -1 for a new player, so the lower bound keeps the loop from asking
            // for level 0. CurrentLevel is read again on each pass, so levels gained from a reward
            // are claimed too.
            for (int level = Math.Max(1, road.ClaimedReward + 1); level <= road.CurrentLevel; level++)
            {
                road.ClaimReward(level);
                rig.User.Inv.Add(road.GetReward(level)!, bInstant: true);
            }
        }
    }

    /// <summary>Plays moves on the game, and keeps its own account of what each must cost and bring.</summary>
    private sealed class Ledger
    {
        private readonly GameRig rig;
        /// <summary>
        /// Keyed by type and UID. Level mirrors the item's MaxAmount, which counts upgrades for
        /// parts and stays 0 for the currencies.
        /// </summary>
        private readonly Dictionary<(string?, string?), (int Amount, int Level)> expected = [];

        public Ledger(GameRig rig)
        {
            this.rig = rig;
            rig.Start();
            Configs.NewInventoryContent()!.ForEach(Credit);
        }

        private Inventory Inventory => rig.User.Inv;

        private LootBoxController Boxes => rig.Game.LBController;

        private List<Item> Holdings => [.. Inventory.AllItems.Data!.Values.SelectMany(entries => entries.Values)];

        public void Play(Move move, int pick)
        {
            // Wraps the number round the choices: 7 among three gives index 1. An empty choice
            // would divide by zero.
            T Pick<T>(IEnumerable<T> choices) => choices.ElementAt(pick % choices.Count());

            switch (move)
            {
                case Move.Earn:
                    // The same number picks the gain and sizes the coins, so coins come in
                    // multiples of three: 999 gives 999 coins, while 4 gives five pieces of head
                    // 0.
                    Item gain = Pick<Item>(
                        [new(Inv.ResType, Inv.Soft, pick, 0), new(Inv.Head, "0", 5, 0), new(Inv.Body, "13", 3, 0)]);
                    Inventory.Add(gain, bInstant: true);
                    Credit(gain);
                    break;
                case Move.BuyPart:
                    Buy(Pick([.. Configs.GetAllHeads()!, .. Configs.GetAllBodies()!]));
                    break;
                case Move.BuyPack:
                    Buy(Pick(Configs.GetShopData()!.Where(o => o.SKU == "" && o.ItemWithPrice.Data.IsResource())).ItemWithPrice);
                    break;
                case Move.Upgrade or Move.UpgradeForAd:
                    Upgrade(Pick(Holdings.Where(item => !item.IsResource())), move == Move.UpgradeForAd);
                    break;
                case Move.WinBox:
                    // Nothing is credited, because a box goes to a slot and not into the holdings;
                    // its contents are credited when PressSlot opens it.
                    Inventory.Add(new Item("LootBox", Pick(["CommonBox", "EpicBox"]), 1, 0), bInstant: true);
                    break;
                case Move.PressSlot:
                    PressSlot(pick % 3);
                    break;
                case Move.Revive:
                    Item price = Configs.GetReviveCost()!;
                    // TryDebit changes the ledger only if the price can be met, and PayItem must
                    // give the same answer.
                    Assert.Equal(TryDebit(price), Inventory.PayItem(price, out _));
                    break;
                case Move.Restart:
                    rig.WallClock.Advance(TimeSpan.FromMinutes(pick));
                    rig.Restart();
                    break;
            }
        }

        public void Audit()
        {
            // Equality covers the whole dictionary, so an item the ledger doesn't know fails the
            // test just as a wrong amount does.
            Assert.Equal(expected, Holdings.ToDictionary(item => (item.Type, item.UID), item => (item.Amount, item.MaxAmount))!);
            Assert.All(Holdings, item => Assert.True(item.Amount >= 0));
        }

        private void Buy(ItemWithPrice offer)
        {
            bool affordable = TryDebit(offer.Cost!);
            if (affordable)
                Credit(offer.Data!);
            Assert.Equal(affordable, Inventory.BuyItem(offer, out _, bInstant: false));
        }

        private void Upgrade(Item owned, bool forAd)
        {
            FHeroPart part = Configs.GetHeroPartInfo(owned)!;
            (int pieces, int level) = expected[(owned.Type, owned.UID)];
            // The order matters, because TryDebit takes the money as it answers: pieces are
            // checked first, and an advert skips the debit. With 12 pieces and 10 required, 2
            // remain and the level rises by one.
            bool possible = pieces >= part.GetUpRequirements(level) && (forAd || TryDebit(part.GetUpgradeCost(level)));
            if (possible)
                expected[(owned.Type, owned.UID)] = (pieces - part.GetUpRequirements(level), level + 1);
            Assert.Equal(possible, Inventory.UpgradeHeroPart(owned, forAd));
        }

        private void PressSlot(int slot)
        {
            // Read before the press, which changes the state. A press on an empty, idle or still
            // opening slot must draw nothing.
            int due = Boxes.GetMyBox(slot) is { State: FLootBox.EState.READY_TO_OPEN } box ? box.RewardAmount : 0;
            List<Item> drawn = [];
            void Note(FLootBox opened, int amount, List<Item> reward) => drawn.AddRange(reward);

            Boxes.EventOnLootBoxOpenReward += Note;
            Boxes.BoxAction(slot, 3600);
            Boxes.EventOnLootBoxOpenReward -= Note;
            Assert.Equal(due, drawn.Count);
            drawn.ForEach(Credit);
        }

        /// <summary>
        /// A first entry takes its level from the item, while a known one keeps its level and
        /// changes only in amount. Debits come through here as negative amounts.
        /// </summary>
        private void Credit(Item item)
        {
            (int amount, int level) = expected.GetValueOrDefault((item.Type, item.UID), (0, item.MaxAmount));
            expected[(item.Type, item.UID)] = (amount + item.Amount, level);
        }

        private bool TryDebit(Item cost)
        {
            // An exact sum is enough: 30 held against a price of 30 leaves 0. The currency must
            // already have an entry, or the lookup throws.
            if (expected[(cost.Type, cost.UID)].Amount < cost.Amount)
                return false;
            Credit(new Item(cost.Type, cost.UID, -cost.Amount, 0));
            return true;
        }
    }
}
