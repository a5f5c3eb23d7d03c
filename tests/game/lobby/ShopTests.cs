namespace Kestrel.Tests;

public sealed class ShopTests : IDisposable
{
    private readonly GameRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("SOFT_2", 1100, 10, 1300, 10)]
    [InlineData("HARD_2", 500, 30, 500, 50)]
    public void APackIsPaidAtOnceAndCountedAsItsStarsLand(string offer, int softPaid, int hardPaid, int soft, int hard)
    {
        rig.Visit("Shop", _ => rig.Give("SOFT", 1000));

        rig.Click("Offer_" + offer);
        Assert.Equal((soft, hard), rig.Purse());
        Assert.Equal((softPaid, hardPaid), rig.Counters());

        rig.Run(1.3f);
        Assert.NotEqual((softPaid, hardPaid), rig.Counters());
        Assert.NotEqual((soft, hard), rig.Counters());

        rig.Run(1);
        Assert.Equal((soft, hard), rig.Counters());
        Assert.Empty(rig.Scene.FindAll<ResVFX>());

        rig.Start();
        Assert.Equal((soft, hard), rig.Purse());
    }

    [Theory]
    [InlineData("SOFT_4")]
    [InlineData("EpicBox")]
    public void AnOfferBeyondThePurseOnlyBringsANotice(string offer)
    {
        rig.Visit("Shop");

        rig.Click("Offer_" + offer);

        Assert.True(rig.Says("SID_NO_RES"));
        Assert.Equal((100, 30), rig.Purse());
        Assert.Null(rig.Scene.Find<OpenedBoxPanel>());
    }

    [Fact]
    public void AnAdvertPaysOnlyWhenItIsWatchedToTheEnd()
    {
        rig.Visit("Shop");

        rig.Click("Offer_HARD_1");
        rig.Click("AdvertLeave");
        rig.Run(1);
        Assert.Equal((100, 30), rig.Purse());

        rig.Click("Offer_HARD_1");
        rig.WatchAdvert();
        rig.Run(3);
        Assert.Equal((100, 35), rig.Purse());
        Assert.Equal((100, 35), rig.Counters());
    }

    [Fact]
    public void ABoxOpensAtOnceThoughEverySlotIsFull()
    {
        rig.Visit("Shop", _ =>
        {
            rig.Give("HARD", 30);
            rig.Tolerate("There is no free slot!");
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
    public void NothingIsPaidForABoxThatDoesNotExist()
    {
        rig.Tolerate("Unable to find loot box by UID: LostBox");
        rig.Visit("Shop", _ => rig.Give("HARD", 30));
        Configs.GetShopData()!.Find(offer => offer.UID == "RareBox")!.ItemWithPrice.Data!.UID = "LostBox";

        rig.Click("Offer_RareBox");

        Assert.Equal((100, 60), rig.Purse());
    }
}
