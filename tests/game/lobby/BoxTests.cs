/*
 * Drives loot boxes through a running lobby: the controller fills slots and sets timers, the rig
 * taps buttons by name, and the tests compare the screen with the state of the box. Where a box
 * must be in some state before the lobby appears, the setup goes into the prepare callback of
 * StartInLobby. The tests of the reveal use no slot at all; they go through Reveal, which hands a
 * box and its reward straight to the screen. Boxes can be used inside prepare, while Popup goes
 * through the lobby's screen.
 */
using static HXPlugin.FLootBox;

namespace Kestrel.Tests;

/// <summary>The slot bar, the pop-up of a box in a slot, and the reveal of an opened box.</summary>
public sealed class BoxTests : IDisposable
{
    /// <summary>
    /// This slot has its box from the start, so the tests start it without adding one; added boxes
    /// go into slots 1 and up.
    /// </summary>
    private const int SupplySlot = 0;

    private readonly GameRig rig = new();

    private LootBoxController Boxes => rig.Game.LBController;

    private static LootboxPanel Popup => LobbyGameMode.Screen!.UIBoxes.LootboxPanel;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Part minutes round up: 3600 seconds cost 60 and 3601 cost 61. Two seconds later a waiting
    /// box still costs 61, while an opening one has passed below 3600 and costs 60. From 59 seconds
    /// to 57 the price stays at 1.
    /// </summary>
    [Theory]
    [InlineData(false, 3600, 60, 60)]
    [InlineData(false, 3601, 61, 61)]
    [InlineData(true, 3601, 61, 60)]
    [InlineData(true, 59, 1, 1)]
    public void Opening_at_once_costs_a_gem_for_each_minute_left_or_part_of_one(
        bool opening, int secondsLeft, int price, int priceTwoSecondsLater)
    {
        rig.StartInLobby();
        int slot = Boxes.AddBox("EpicBox");
        Boxes.BoxAction(slot, 0);
        FLootBox box = Boxes.GetMyBox(slot)!;
        if (opening)
        {
            // The box starts with an hour too much and is then sped up by that hour, which leaves
            // secondsLeft on a timer that is really running. The length has to be set before
            // StartOpen.
            box.OpenConditions.MaxAmount = secondsLeft + 3600;
            Boxes.StartOpen(slot);
            Boxes.SpeedUp(slot, 3600);
        }
        else
        {
            box.OpenConditions.MaxAmount = secondsLeft;
        }

        rig.Click($"Slot{slot}");
        Assert.Equal(price.ToText(), Popup.HardPrice.ResAmount.Text);
        rig.Run(2);
        Assert.Equal(priceTwoSecondsLater.ToText(), Popup.HardPrice.ResAmount.Text);

        // The price that is shown is the price that is taken.
        SetHard(priceTwoSecondsLater);
        rig.Click("OpenBoxNow");
        // The purse held exactly the price shown, so a zero here means that neither more nor less
        // was taken.
        Assert.Equal(0, LobbyGameMode.Screen!.UILobbyRess.Hard);
        Assert.Null(Boxes.GetMyBox(slot));
    }

    [Fact]
    public void The_possible_rewards_show_one_card_for_each_rarity_of_part_the_box_can_hold()
    {
        // The uncommon box holds parts of the three lowest rarities, the common box of the two lowest.
        rig.StartInLobby();
        foreach (string kind in (string[])["UncommonBox", "CommonBox"])
            Boxes.BoxAction(Boxes.AddBox(kind), 0);

        // Slot 1 comes round again after slot 2, so the cards go from three to two and back to
        // three. Cards left over from the box before, or not brought back, would show up here.
        foreach ((int slot, int rarities) in (IEnumerable<(int, int)>)[(1, 3), (2, 2), (1, 3)])
        {
            rig.Click($"Slot{slot}");
            rig.Run(0.5f);
            List<Color> cards = [.. Popup.UIChestDescription.HeadsBodiesT.Children.Select(card => card.SceneObject.Get<Image>().Color)];
            // Order counts as well as number. The colours are asked for with 3, 5 and 7 for the
            // first three rarities.
            Assert.Equal(
                Enumerable.Range(1, rarities).Select(rarity => Configs.GetColorByRarity(2 * rarity + 1)),
                cards);
            rig.Click("CloseBoxPopup");
            rig.Run(0.5f);
        }
    }

    [Fact]
    public void A_box_that_waits_one_that_opens_and_one_that_is_ready_each_have_their_own_colours()
    {
        rig.StartInLobby(prepare: _ =>
        {
            int ready = Boxes.AddBox("RareBox");
            Boxes.BoxAction(ready, 0);
            Boxes.StartOpen(ready);
            // This is far more than the box has left, so it becomes ready at once.
            Boxes.SpeedUp(ready, 99_999);
            int opening = Boxes.AddBox("RareBox");
            Boxes.BoxAction(opening, 0);
            Boxes.StartOpen(opening);
            // This box gets nothing but BoxAction, and that alone is expected to leave it IDLE.
            Boxes.BoxAction(Boxes.AddBox("RareBox"), 0);
        });
        rig.Run(1.5f);

        List<UILootBox> views = LobbyGameMode.Screen!.UIBoxes.UIBoxes;
        Assert.Equal(
            [EState.READY_TO_OPEN, EState.OPENING, EState.IDLE],
            Enumerable.Range(1, 3).Select(slot => Boxes.GetMyBox(slot)!.State));
        // Start and end are compared as a pair, so two states may share one of the colours but not
        // both.
        var looks = Enumerable.Range(1, 3).Select(slot => (views[slot].GradientBack.Start, views[slot].GradientBack.End)).ToList();
        Assert.Equal(3, looks.Distinct().Count());
    }

    [Fact]
    public void The_pop_up_and_its_slot_tell_the_same_time_in_every_step_as_the_box_counts_down()
    {
        int slot = 0;
        rig.StartInLobby(prepare: _ =>
        {
            slot = Boxes.AddBox("EpicBox");
            Boxes.BoxAction(slot, 0);
            Boxes.StartOpen(slot);
        });

        // Opened between two of the box's ticks.
        rig.Run(0.7f);
        rig.Click($"Slot{slot}");
        FLootBox box = Boxes.GetMyBox(slot)!;
        UILootBox view = LobbyGameMode.Screen!.UIBoxes.UIBoxes[slot];
        int start = box.SecondsLeft();
        for (int step = 0; step < 3 * Clock.StepsPerSecond; step++)
        {
            // Both labels are checked after each single step, so even one step in which the pop-up
            // and the slot disagree fails the test.
            rig.Step();
            string left = TimerFormat.ShortTime(box.SecondsLeft());
            Assert.Equal(left, Popup.TimerText.Text);
            Assert.Equal(left, view.TimerText.Text);
        }

        // Two labels that stood still would agree as well, so this makes sure that the box did
        // count down meanwhile.
        Assert.True(box.SecondsLeft() <= start - 2);
    }

    [Theory]
    [InlineData("SUPPLY_1", EState.IDLE, false)]
    [InlineData("SUPPLY_1", EState.OPENING, false)]
    [InlineData("RareBox", EState.IDLE, true)]
    [InlineData("RareBox", EState.OPENING, true)]
    public void A_tap_on_a_box_that_waits_or_opens_brings_up_its_pop_up_unless_it_is_the_supply_box(
        string kind, EState state, bool popup)
    {
        int slot = kind == "SUPPLY_1" ? SupplySlot : 1;
        rig.StartInLobby(prepare: _ =>
        {
            if (slot != SupplySlot)
                Boxes.BoxAction(Boxes.AddBox(kind), 0);
            // An opening box is started the regular way. For a waiting one the state is written
            // directly, which also puts the supply box into IDLE whatever it was in before.
            if (state == EState.OPENING)
                Boxes.StartOpen(slot);
            else
                Boxes.GetMyBox(slot)!.State = state;
        });

        rig.Click($"Slot{slot}");
        rig.Run(1);

        Assert.Equal(popup, Popup.IsActiveAndEnabled);
        // The tap must not move the box on either: its state stays as it was and no reveal
        // appears.
        Assert.Equal(state, Boxes.GetMyBox(slot)!.State);
        Assert.Null(rig.Scene.Find<OpenedBoxPanel>());
    }

    [Fact]
    public void A_tap_on_the_ready_supply_box_opens_it_and_starts_it_again()
    {
        rig.StartInLobby(prepare: _ =>
        {
            Boxes.StartOpen(SupplySlot);
            Boxes.SpeedUp(SupplySlot, 99_999);
        });

        rig.Click($"Slot{SupplySlot}");
        rig.RunUntil(() => rig.Scene.Find<OpenedBoxPanel>() is not null);

        Assert.False(Popup.IsActiveAndEnabled);
        // The supply box is already counting again by the time its reveal is on the screen, not
        // only after the reward is collected.
        Assert.Equal(EState.OPENING, Boxes.GetMyBox(SupplySlot)!.State);
    }

    [Fact]
    public void The_rewards_pop_up_half_a_second_apart_from_half_a_second_after_the_burst()
    {
        OpenedBoxPanel reveal = Reveal("RareBox", Coins(100), Gems(5), new Item("Head", "1", 2, 0));

        // The shadow stands under the closed chest from the end of the fade until the burst.
        rig.RunUntil(() => reveal.BoxShadow.ActiveSelf);
        // The shadow is off before it first appears, so without the wait above this one could end
        // at once and take the wrong moment for the burst.
        rig.RunUntil(() => !reveal.BoxShadow.ActiveSelf);
        long burst = rig.StepsTaken;
        // The button goes last, so that its start, which is due after those of the rewards, can
        // end the wait below.
        List<Transform> grown = [.. reveal.Parent.Children, reveal.Button.Transform];
        var started = new float?[grown.Count];
        rig.RunUntil(() =>
        {
            // The first step in which a thing has any width is kept, and later growth does not
            // overwrite it. Steps since the burst are turned into seconds.
            for (int i = 0; i < grown.Count; i++)
                started[i] ??= grown[i].LocalScale.X > 0 ? (rig.StepsTaken - burst) / (float)Clock.StepsPerSecond : null;
            return started[^1] is not null;
        });

        // Three rewards are due at 0.5, 1 and 1.5 seconds and the button at 2, each within a
        // twentieth of a second.
        Assert.All(started.Zip([0.5f, 1, 1.5f, 2]), pair => Assert.Equal(pair.Second, pair.First!.Value, 0.05f));
    }

    [Fact]
    public void Collecting_sends_coins_and_gems_to_their_counters_and_no_rating_or_part_anywhere()
    {
        Reveal(
            "RareBox",
            Coins(100),
            Gems(5),
            new Item("Resource", "RATING", 30, 0),
            new Item("Head", "1", 2, 0));
        UILobby lobby = LobbyGameMode.Screen!;
        rig.Click("Collect");

        Transform[] targets = [lobby.SoftT, lobby.HardT, lobby.RatingT];
        var punched = new bool[targets.Length];
        rig.RunUntil(() =>
        {
            // A punch is over long before the wait ends, so a scale above one in any step is
            // remembered rather than read at the end.
            for (int i = 0; i < targets.Length; i++)
                punched[i] |= targets[i].LocalScale.X > 1.001f;
            return rig.Scene.Find<ResVFX>() is null && rig.Scene.Find<OpenedBoxPanel>() is null;
        });

        Assert.Equal([true, true, false], punched);
        Assert.Equal(rig.Purse(), rig.Counters());
    }

    [Theory]
    [InlineData("SUPPLY_1")]
    [InlineData("CommonBox")]
    [InlineData("UncommonBox")]
    [InlineData("RareBox")]
    [InlineData("EpicBox")]
    [InlineData("LegendaryBox")]
    public void Each_kind_of_box_bursts_into_pieces_of_its_own(string kind)
    {
        OpenedBoxPanel reveal = Reveal(kind);

        // The number in the sprite's name is the place of the piece in the list, so the first
        // piece of a rare box has to be LootBoxPieces/RareBox_0.
        Assert.All(reveal.Pieces.Index(), piece => Assert.Equal($"LootBoxPieces/{kind}_{piece.Index}", piece.Item.Sprite!.Name));
    }

    /// <summary>Opens a box of some kind as the game instance does: the reward goes into the inventory first.</summary>
    private OpenedBoxPanel Reveal(string kind, params Item[] reward)
    {
        rig.StartInLobby();
        rig.User.Inv.Add([.. reward], bInstant: false);
        // The box is made from its configuration and lies in no slot, so its state has to be set
        // by hand.
        LobbyGameMode.Screen!.ShowOpenedBoxReward(new FLootBox(Configs.GetBox(kind)) { State = EState.READY_TO_OPEN }, [.. reward]);
        rig.RunUntil(() => rig.Scene.Find<OpenedBoxPanel>() is not null);
        return rig.Scene.Find<OpenedBoxPanel>()!;
    }

    private static Item Coins(int amount) => new("Resource", "SOFT", amount, 0);

    private static Item Gems(int amount) => new("Resource", "HARD", amount, 0);

    /// <summary>
    /// Pays away all that is held and then gives the amount, so the purse ends at exactly that
    /// amount whatever was in it.
    /// </summary>
    private void SetHard(int amount)
    {
        rig.User.Inv.PayItem(new Item("Resource", "HARD", rig.Holding("HARD"), 0), out _);
        rig.Give("HARD", amount);
    }
}
