using System.CommandLine;
using System.Text.Json.Nodes;
using static KT.Constants;

namespace Kestrel.Playtest;

/// <summary>
/// Weighs what the shop's free offers pay a player who takes every one as soon as it can be had, against what battles
/// pay in the same time, with every box they win opened on the spot.
/// </summary>
internal sealed class FreebiesVerb : Verb
{
    private readonly Option<int> minutes = MinutesOption();
    private readonly Option<int> seed = SeedOption();

    public FreebiesVerb() : base("freebies", "Compares what the free offers pay with what battles pay in the same time.")
    {
        Add(minutes);
        Add(seed);
    }

    protected override void Run(ParseResult given, JsonObject report)
    {
        long steps = given.GetValue(minutes) * 60L * Clock.StepsPerSecond;
        Attempt("offers", () => report["offers"] = TakeOffers(given.GetValue(seed), steps));
        Attempt("battles", () => report["battles"] = FightBattles(given.GetValue(seed), steps));
    }

    private static JsonObject TakeOffers(int chosenSeed, long steps)
    {
        using var rig = new GameRig(chosenSeed);
        rig.StartInLobby(battlesFought: 12);
        string[] freeOffers =
            [.. Configs.GetShopData()!.Where(offer => offer.SKU == ShopItemData.AdsSKU).Select(offer => "Offer_" + offer.UID)];
        rig.Click("Shop");
        rig.Run(1.5f);
        (int soft, int hard) = (rig.Holding(Inv.Soft), rig.Holding(Inv.Hard));
        Skerry.TipCardAds adverts = rig.Scene.Find<Skerry.TipCardAds>()!;
        (int watched, int refused) = (0, 0);
        for (long end = rig.StepsTaken + steps; rig.StepsTaken < end;)
        {
            foreach (string offer in freeOffers)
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

            rig.Step();
        }

        rig.Run(3);
        return new JsonObject
        {
            ["adverts"] = watched,
            ["presses_refused"] = refused,
            ["coins"] = rig.Holding(Inv.Soft) - soft,
            ["gems"] = rig.Holding(Inv.Hard) - hard,
        };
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

        return new JsonObject { ["battles"] = battles, ["coins"] = coins, ["gems"] = gems };
    }
}
