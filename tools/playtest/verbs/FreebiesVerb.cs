using System.CommandLine;
using System.Text.Json.Nodes;
using static KT.Constants;

namespace Kestrel.Playtest;

/// <summary>
/// Weighs what the shop's free offers pay a player who takes every one as soon as it can be had, against what battles
/// pay in the same time, with every box they win opened on the spot; and tells how often a player who takes every free
/// offer between battles finds the free revive at hand when knocked out.
/// </summary>
internal sealed class FreebiesVerb : Verb
{
    private const int KnockOuts = 100;

    /// <summary>From the lobby's Play to the fight, through the match search and the loading.</summary>
    private const float SecondsToTheFight = 8;

    /// <summary>After the hero falls, the battle waits so long before it offers a revive.</summary>
    private const float SecondsToTheOffer = 2;

    private const float SecondsOnTheEndScreen = 10;

    private readonly Option<int> minutes = MinutesOption();
    private readonly Option<int> seed = SeedOption();

    public FreebiesVerb() : base("freebies", "Weighs free offers against battles and tells how often the free revive is at hand.")
    {
        Add(minutes);
        Add(seed);
    }

    protected override void Run(ParseResult given, JsonObject report)
    {
        long steps = given.GetValue(minutes) * 60L * Clock.StepsPerSecond;
        Attempt("offers", () => report["offers"] = TakeOffers(given.GetValue(seed), steps));
        Attempt("battles", () => report["battles"] = FightBattles(given.GetValue(seed), steps));
        Attempt("revives", () => report["revives"] = FallOnceInEach(given.GetValue(seed)));
    }

    private static string[] FreeOffers() =>
        [.. Configs.GetShopData()!.Where(offer => offer.SKU == ShopItemData.AdsSKU).Select(offer => "Offer_" + offer.UID)];

    /// <summary>Adds what was earned in so many steps, and what that comes to in a minute.</summary>
    private static JsonObject Earned(JsonObject report, int coins, int gems, long steps)
    {
        double minutesSpent = (double)steps / (60 * Clock.StepsPerSecond);
        report["minutes"] = Math.Round(minutesSpent, 2);
        report["coins"] = coins;
        report["gems"] = gems;
        report["coins_per_minute"] = Math.Round(coins / minutesSpent, 1);
        report["gems_per_minute"] = Math.Round(gems / minutesSpent, 2);
        return report;
    }

    /// <summary>Taps every free offer once, and sits through each advertisement that comes.</summary>
    private static void TakeEach(GameRig rig, string[] offers, ref int watched, ref int refused)
    {
        Skerry.TipCardAds adverts = rig.Scene.Find<Skerry.TipCardAds>()!;
        foreach (string offer in offers)
        {
            rig.Click(offer);
            if (adverts.Card.IsActiveAndEnabled)
            {
                watched++;
                rig.WatchAdvert();
            }
            else
            {
                refused++;
            }
        }
    }

    private static JsonObject TakeOffers(int chosenSeed, long steps)
    {
        using var rig = new GameRig(chosenSeed);
        rig.StartInLobby(battlesFought: 12);
        string[] freeOffers = FreeOffers();
        rig.Click("Shop");
        rig.Run(1.5f);
        (int soft, int hard, long start) = (rig.Holding(Inv.Soft), rig.Holding(Inv.Hard), rig.StepsTaken);
        (int watched, int refused) = (0, 0);
        while (rig.StepsTaken - start < steps)
        {
            TakeEach(rig, freeOffers, ref watched, ref refused);
            rig.Step();
        }

        long spent = rig.StepsTaken - start;
        rig.Run(3);
        JsonObject report = new() { ["adverts"] = watched, ["presses_refused"] = refused };
        return Earned(report, rig.Holding(Inv.Soft) - soft, rig.Holding(Inv.Hard) - hard, spent);
    }

    private static JsonObject FightBattles(int chosenSeed, long steps)
    {
        (int coins, int gems, int battles, long played) = (0, 0, 0, 0);
        for (; played < steps; battles++)
        {
            using var rig = new GameRig(chosenSeed + battles);
            rig.StartInBattle(GameRig.BattlesBeforeMainArena);
            (int soft, int hard) = (rig.Holding(Inv.Soft), rig.Holding(Inv.Hard));
            BattleOutcome outcome = BattleOutcome.Play(rig, PlayStyle.Skilled);
            played += outcome.Steps;
            foreach (Item box in (rig.Game.LastReward ?? []).Where(reward => reward.IsLootBox()))
                rig.Game.LBController.OpenBox(Rewards.GetBoxToOpen(box.UID), 1);
            coins += rig.Holding(Inv.Soft) - soft;
            gems += rig.Holding(Inv.Hard) - hard;
        }

        return Earned(new JsonObject { ["battles"] = battles }, coins, gems, played);
    }

    /// <summary>
    /// Between battles the player takes every free offer in the shop; in each battle the hero falls once, at a time drawn
    /// from the first two minutes of the fight, and the revive for an advertisement is asked for when it is offered; after
    /// the battle, the end screen's Home shows an interstitial when the publisher allows one. The advertisements are the
    /// game's own, on its own clock; the battles themselves are stood in for by the time they take.
    /// </summary>
    private static JsonObject FallOnceInEach(int chosenSeed)
    {
        using var rig = new GameRig(chosenSeed);
        rig.StartInLobby(battlesFought: 12);
        string[] freeOffers = FreeOffers();
        rig.Click("Shop");
        rig.Run(1.5f);
        var draws = new RandomStream(chosenSeed);
        SceneObject owner = rig.Game.SceneObject;
        (int watched, int refused, int atHand) = (0, 0, 0);
        for (int battle = 0; battle < KnockOuts; battle++)
        {
            TakeEach(rig, freeOffers, ref watched, ref refused);
            rig.Run(SecondsToTheFight + draws.Range(10f, 120f) + SecondsToTheOffer);
            if (Skerry.AdsManager.ShowRewardedWithSubstitution(owner, _ => { }, AdPlacement.Revive))
            {
                atHand++;
                rig.WatchAdvert();
            }

            rig.Run(draws.Range(0f, 60f) + SecondsOnTheEndScreen);
            if (Skerry.AdsManager.ShowInter(owner, _ => { }, AdPlacement.AfterCombat) == Skerry.AdsManager.EResultCode.OK)
                rig.WatchAdvert();
        }

        return new JsonObject
        {
            ["battles"] = KnockOuts,
            ["offers_taken"] = watched,
            ["offers_refused"] = refused,
            ["revive_at_hand"] = atHand,
            ["share"] = Math.Round((double)atHand / KnockOuts, 2),
        };
    }
}
