/*
 * Plays one long game in a fixed order: a battle, its rewards, boxes, shop, wardrobe, rating road,
 * renaming, a cancelled search, a second battle and a restart. The steps are not independent,
 * since each begins with the slots, purses and open screens that the one before it left.
 * SetHolding fixes a purse before an exact sum is checked, and AwaitStars lets flying currency
 * land before the next step. At the end DescribeProfile turns what must be kept into text, which
 * is compared across the restart.
 */
using static HXPlugin.FLootBox;
using static KT.Constants;

namespace Kestrel.Tests;

/// <summary>
/// A new player's way through the whole game. Every action is a pointer or key event; where a step needs a full or an empty
/// purse, a second box or spare cards, those are put into the profile first.
/// </summary>
public sealed class JourneyTests : IDisposable
{
    /// <summary>
    /// The won box lies here, and so does the rare box that is added later, because the won one has
    /// been opened and its slot is empty again by then.
    /// </summary>
    private const int WonSlot = 1;

    private readonly GameRig rig = new();

    private static UILobby Lobby => LobbyGameMode.Screen!;

    private LootBoxController Boxes => rig.Game.LBController;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void From_the_first_battle_through_everything_in_the_lobby_to_a_restart_that_finds_it_all_kept()
    {
        rig.StartInBattle();
        FightAndGoHome();
        WatchTheRewardsFlyIn();
        SpeedUpAndOpenTheWonBox();
        OpenABoxForGemsAfterRunningShort();
        BuyEachKindOfOffer();
        PreviewBuyAndUpgradeAHead();
        ClaimOnTheRoad();
        Rename();
        CancelASearch();

        rig.Click("Play");
        rig.WaitForScene(Configs.GetCombatSceneName());
        Assert.Equal(("Сокол Hawk", KTGameInstance.GetUserHeadIndex()), (Fighter().HeroName, Fighter().HeadIndex));
        FightAndGoHome();
        // A box that has just been won turns from NEW to IDLE as the rewards fly in, so the
        // profile is described only after that has had time to happen.
        rig.Run(3);

        string profile = DescribeProfile();
        rig.Restart();
        rig.WaitForScene(Scenes.LOBBY);
        Assert.Equal(profile, DescribeProfile());
        // The cancelled search between the two battles must not count.
        Assert.Equal(2, KTGameInstance.GetStat(UserStatsUIDs.TotalBattles));
        // After the restart this compares the counters with what was loaded.
        AwaitStars();

        static FCombatPlayer Fighter() => CombatGameMode.I.CState.Player!.Pawn!.FCPlayer;
    }

    private void FightAndGoHome()
    {
        var player = new ScriptedPlayer(rig);
        Assert.True(player.PlayUntil(() => player.IsOver));
        rig.Click("Home");
        // The way home leads either straight to the lobby or through an advert first, so the wait
        // ends at whichever comes.
        rig.RunUntil(() => rig.Scene.Name == Scenes.LOBBY || IsLive("AdvertDone"));
        if (rig.Scene.Name != Scenes.LOBBY)
            rig.WatchAdvert();
        rig.WaitForScene(Scenes.LOBBY);
    }

    private void WatchTheRewardsFlyIn()
    {
        Image picture = Lobby.UIBoxes.UIBoxes[WonSlot].BoxImage;
        Assert.Equal((EState.NEW, false), (Boxes.GetMyBox(WonSlot)?.State, picture.Enabled));

        // AwaitStars waits for the stars to be gone, so the first one has to be seen before it is
        // called, or it could return too early.
        rig.RunUntil(() => rig.Scene.Find<ResVFX>() is not null);
        AwaitStars();

        // The box becomes IDLE and its picture appears only with the flight; just before it, the
        // box was NEW and the picture hidden.
        Assert.Equal((EState.IDLE, true), (Boxes.GetMyBox(WonSlot)?.State, picture.Enabled));
        Assert.StartsWith($"{rig.Holding(Inv.Rating)}/", Lobby.UIUserPanel.RatingLabel.Text);
    }

    private void SpeedUpAndOpenTheWonBox()
    {
        // Read now, because the slot is empty once the box has been opened.
        int draws = Boxes.GetMyBox(WonSlot)!.RewardAmount;
        Click($"Slot{WonSlot}", "StartBox", "SpeedUpBox");
        Assert.Equal(EState.OPENING, Boxes.GetMyBox(WonSlot)!.State);
        rig.WatchAdvert();
        rig.RunUntil(() => IsLive("OpenBox"), withinSeconds: 2);
        rig.Click("OpenBox");
        Collect(draws);
        Assert.Null(Boxes.GetMyBox(WonSlot));
    }

    private void OpenABoxForGemsAfterRunningShort()
    {
        const int Price = 20;
        Boxes.BoxAction(Boxes.AddBox("RareBox"), 0);
        // One gem too few, so the first tap on OpenBoxNow leads to the shop instead of opening the
        // box.
        SetHolding(Inv.Hard, Price - 1);

        rig.StockAdverts();
        Click($"Slot{WonSlot}", "OpenBoxNow", "Offer_HARD_1");
        rig.WatchAdvert();
        AwaitStars();
        Click("CloseShop", $"Slot{WonSlot}", "OpenBoxNow");

        // The advert brings 2 gems: 19 + 2 - 20 leaves 1.
        Assert.Equal(Price - 1 + 2 - Price, Lobby.UILobbyRess.Hard);
        Collect(draws: 6);
    }

    private void BuyEachKindOfOffer()
    {
        SetHolding(Inv.Soft, 600);
        SetHolding(Inv.Hard, 60);

        Click("Shop", "Offer_HARD_2");
        AwaitStars();
        // The first offer takes all 600 coins and adds 20 gems to the 60. The next one turns those
        // 20 gems into 200 coins.
        Assert.Equal((0, 80), (rig.Holding(Inv.Soft), rig.Holding(Inv.Hard)));
        rig.Click("Offer_SOFT_2");
        AwaitStars();
        Assert.Equal((200, 60), (rig.Holding(Inv.Soft), rig.Holding(Inv.Hard)));
        rig.Click("Offer_RareBox");
        Collect(draws: 6);
        rig.Click("CloseShop");
    }

    private void PreviewBuyAndUpgradeAHead()
    {
        // The boxes opened so far may have brought a head, so the first one still missing is
        // taken. The step needs at least one of the three to be missing.
        int head = Enumerable.Range(1, 3).First(index => !rig.User.Inv.HasHead(index.ToText()));
        SetHolding(Inv.Soft, 1000);

        rig.Click("Wardrobe");
        rig.Run(0.6f);
        ScrollTo($"Head{head}");
        rig.Click($"Head{head}");
        // A tap on the card only tries the head on: the hero shows the new mesh while the profile
        // keeps head 0. Buying it also puts it on.
        Assert.Same(Configs.GetHeadMesh(head), LobbyGameMode.I.HeroVisual.HRenderer.Mesh);
        Assert.Equal(0, rig.User.HeadIndex);
        rig.Click("BuyPart");
        Assert.Equal(head, rig.User.HeadIndex);

        // Enough spare pieces for both upgrades that follow.
        rig.User.Inv.Add(new Item(Inv.Head, head.ToText(), 30, 0), bInstant: true);
        ScrollTo($"Head{head}");
        Click($"Head{head}", "UpgradePart");
        // With no coins left, the second upgrade is offered for an advert instead.
        SetHolding(Inv.Soft, 0);
        rig.StockAdverts();
        Click($"Head{head}", "UpgradeForAdvert");
        rig.WatchAdvert();
        rig.Click("CloseWardrobe");
        Assert.Equal(3, KTGameInstance.GetUserHead().MaxAmount);
    }

    /// <summary>How far down a card lies depends on what the boxes have brought.</summary>
    private void ScrollTo(string card)
    {
        ScrollView list = rig.Scene.FindAll<ScrollView>().Single(view => view.SceneObject.Name == "HEADList");
        // Goes down from the top in steps of a twentieth and stops as soon as the card can be
        // tapped. Each new position gets a step before the card is looked for again.
        for (float progress = 0; progress <= 1 && !IsLive(card); progress += 0.05f)
        {
            list.Progress = progress;
            rig.Step();
        }
    }

    private void ClaimOnTheRoad()
    {
        Assert.True(Lobby.UIUserPanel.Notification.ActiveSelf);
        Click("Road", "Claim");
        AwaitStars();
        // This counts on the wardrobe step having left no coins, so the 100 are the claimed reward
        // alone.
        Assert.Equal(100, Lobby.UILobbyRess.Soft);
        rig.Click("CloseRoad");
        // The steps that follow need the main screen back, and Play becoming live tells that the
        // road has closed.
        rig.RunUntil(() => IsLive("Play"));
    }

    private void Rename()
    {
        // The first name, with its Cyrillic letters and a space, is taken. The second is too
        // short, so the field and the profile both stay with the first.
        foreach (string typed in (string[])["Сокол Hawk", "Owl"])
        {
            TextField field = Lobby.UIUserPanel.NameField;
            rig.TypeOver(field, typed);
            Assert.Equal(("Сокол Hawk", "Сокол Hawk"), (field.Text, KTGameInstance.GetUserName()));
        }
    }

    private void CancelASearch()
    {
        Click("Play", "CancelSearch");
        // Long enough for a search that was still running to have left for the battle.
        rig.Run(10);
        Assert.Equal(Scenes.LOBBY, rig.Scene.Name);
        Assert.True(Lobby.UILobbyRess.IsActiveAndEnabled);
    }

    private void Collect(int draws)
    {
        rig.RunUntil(() => IsLive("Collect"));
        Assert.Equal(draws, rig.Scene.Find<OpenedBoxPanel>()!.Parent.ChildCount);
        rig.Click("Collect");
        AwaitStars();
        rig.RunUntil(() => rig.Scene.Find<OpenedBoxPanel>() is null);
    }

    /// <summary>Whenever the stars have landed, the counters show what the inventory holds.</summary>
    private void AwaitStars()
    {
        // The stars may not exist yet right after a tap, and the wait below would then end before
        // they had even started.
        rig.Run(0.6f);
        rig.RunUntil(() => rig.Scene.Find<ResVFX>() is null);
        Assert.Equal(
            (rig.Holding(Inv.Soft).ToText(), rig.Holding(Inv.Hard).ToText()),
            (Lobby.UILobbyRess.SoftAmountLabel.Text, Lobby.UILobbyRess.HardAmountLabel.Text));
    }

    private void Click(params string[] buttons) => Array.ForEach(buttons, rig.Click);

    private bool IsLive(string button) => rig.LiveButtons().Exists(live => live.SceneObject.Name == button);

    private void SetHolding(string resource, int amount)
    {
        rig.User.Inv.PayItem(new Item(Inv.ResType, resource, rig.Holding(resource), 0), out _);
        rig.Give(resource, amount);
    }

    /// <summary>
    /// The items are sorted as text, so a different order after loading makes no difference. Slots
    /// keep their order, and an empty one gives a blank entry.
    /// </summary>
    private string DescribeProfile() => string.Join('\n', (IEnumerable<string>)
    [
        $"{KTGameInstance.GetUserName()} wears {rig.User.HeadIndex} and {rig.User.BodyIndex}",
        $"rating {rig.User.RatingProgress.CurrentAmount}, claimed up to {rig.User.RatingProgress.ClaimedReward}",
        .. Boxes.PlayerBoxes.Slots.Select(box => $"{box?.UID} {box?.State}"),
        .. rig.User.Inv.AllItems.Data!.Values.SelectMany(items => items!.Values)
            .Select(item => $"{item.Type} {item.UID} {item.Amount} {item.MaxAmount}").Order(),
    ]);
}
