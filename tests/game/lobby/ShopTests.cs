/*
 * Tests what the shop's offers take and give. Purse reads what the player holds, while Counters
 * reads the labels, which lag behind until the flying stars (ResVFX) have landed. The tests
 * compare the two at chosen moments, starting from a purse of 100 soft and 30 hard plus whatever
 * the preparation gives.
 */
namespace Kestrel.Tests;

public sealed class ShopTests : IDisposable
{
    private readonly GameRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("SOFT_2", 1100, 10, 1300, 10)]
    [InlineData("HARD_2", 500, 30, 500, 50)]
    public void A_pack_is_paid_at_once_and_counted_as_its_stars_land(string offer, int softPaid, int hardPaid, int soft, int hard)
    {
        rig.Visit("Shop", _ => rig.Give("SOFT", 1000));

        rig.Click("Offer_" + offer);
        Assert.Equal((soft, hard), rig.Purse());
        // The price leaves the counter at once but the gain does not: SOFT_2 takes 20 of 30 hard,
        // so the labels read 1100 and 10 while the purse already holds 1300.
        Assert.Equal((softPaid, hardPaid), rig.Counters());

        rig.Run(1.3f);
        // Part of the gain has landed by now, so the counters match neither the old amounts nor
        // the final ones.
        Assert.NotEqual((softPaid, hardPaid), rig.Counters());
        Assert.NotEqual((soft, hard), rig.Counters());

        rig.Run(1);
        Assert.Equal((soft, hard), rig.Counters());
        Assert.Empty(rig.Scene.FindAll<ResVFX>());

        // A fresh start shows that the purchase was saved.
        rig.Start();
        Assert.Equal((soft, hard), rig.Purse());
    }

    [Fact]
    public void A_counter_never_shows_more_than_is_held_when_flights_overlap()
    {
        rig.Visit("Shop", _ => rig.Give("HARD", 10));
        rig.Click("Offer_SOFT_2");
        rig.Run(0.5f);
        rig.Click("Offer_SOFT_2");

        // Two packs of 200 take the soft amount from 100 to 500, and the second is bought while
        // the first is still in flight. Checking each frame catches a counter that runs past the
        // total for a moment.
        for (; rig.Scene.Find<ResVFX>() is not null; rig.Step())
            Assert.InRange(rig.Counters().Soft, 100, 500);

        Assert.Equal((500, 0), rig.Counters());
    }

    [Theory]
    [InlineData("SOFT_4")]
    [InlineData("EpicBox")]
    public void An_offer_beyond_the_purse_only_brings_a_notice(string offer)
    {
        rig.Visit("Shop");

        rig.Click("Offer_" + offer);

        Assert.True(rig.Says("SID_NO_RES"));
        Assert.Equal((100, 30), rig.Purse());
        Assert.Null(rig.Scene.Find<OpenedBoxPanel>());
    }

    [Fact]
    public void An_advert_pays_only_when_it_is_watched_to_the_end()
    {
        rig.Visit("Shop");

        rig.Click("Offer_HARD_1");
        rig.Click("AdvertLeave");
        rig.Run(1);
        Assert.Equal((100, 30), rig.Purse());

        rig.Click("Offer_HARD_1");
        rig.WatchAdvert();
        rig.Run(3);
        Assert.Equal((100, 32), rig.Purse());
        Assert.Equal((100, 32), rig.Counters());
    }

    [Fact]
    public void A_free_offer_can_be_taken_again_as_soon_as_its_advert_closes_and_says_so_when_none_is_at_hand()
    {
        rig.Visit("Shop");
        // No time is run between the rounds, so the offer must work again right after the advert
        // closes. Three views pay 2 each, from 30 to 36.
        for (int advert = 0; advert < 3; advert++)
        {
            rig.Click("Offer_HARD_1");
            rig.WatchAdvert();
        }

        rig.Run(3);
        Assert.Equal((100, 36), rig.Purse());

        rig.EmptyAdverts();
        rig.Click("Offer_HARD_1");
        Assert.True(rig.Says("SID_NO_ADS"));
        Assert.Contains(rig.LiveButtons(), button => button.SceneObject.Name == "Offer_HARD_1");
    }

    [Fact]
    public void A_box_opens_at_once_though_every_slot_is_full()
    {
        rig.Visit("Shop", _ =>
        {
            rig.Give("HARD", 30);
            rig.Tolerate("There is no free slot!");
            // AddBox returns a negative number once no slot is free, which ends the loop and logs
            // the tolerated message.
            while (rig.Game.LBController.AddBox("CommonBox") >= 0) { }
        });

        rig.Click("Offer_RareBox");
        Assert.Equal((100, 0), rig.Counters());

        rig.Click("Collect");
        rig.Run(3);
        Assert.True(rig.Holding("SOFT") > 100);
        Assert.Equal(rig.Purse(), rig.Counters());
    }

    [Fact]
    public void Nothing_is_paid_for_a_box_that_does_not_exist()
    {
        rig.Tolerate("Unable to find loot box by UID: LostBox");
        // 60 hard is exactly the price of the RareBox, so a lack of gems cannot be what stops the
        // purchase.
        rig.Visit("Shop", _ => rig.Give("HARD", 30));
        Configs.GetShopData()!.Find(offer => offer.UID == "RareBox")!.ItemWithPrice.Data!.UID = "LostBox";

        rig.Click("Offer_RareBox");

        Assert.Equal((100, 60), rig.Purse());
    }
}
