/*
 * Tests the life of loot boxes in a player's slots: adding, tapping, opening over time, paying,
 * and restoring from a saved record. Restart sets up a new LootBoxController on the same
 * configuration, and the constructor uses it for the first start, so each test begins as a new
 * player with a ready supply box in slot 0. Payments are collected in paid across restarts. Boxes
 * tick only once a test calls ToggleTickCoroutine, and time moves only through the rig's clock or
 * Run.
 */
using static HXPlugin.FLootBox;

namespace Kestrel.Tests;

public sealed class LootBoxTests : IDisposable
{
    private readonly Rig rig = new();
    /// <summary>
    /// The number of boxes opened and of rewards given, one entry for each opening event.
    /// </summary>
    private readonly List<(int Boxes, int Rewards)> paid = [];

    /// <summary>
    /// Slot 0 is for supplies, the other two are ordinary, whether given as an empty box or as
    /// null. The Dud names a reward table that does not exist, so it can never pay.
    /// </summary>
    private readonly LootBoxConfigSO config = new()
    {
        StoreSettings = new() { Slots = [new() { UID = "SUPPLY_1" }, new(), null], SimultaneousOpeningBoxesCount = 1 },
        LootBoxes = [Kind("SUPPLY_1", 100, "Coins"), Kind("CommonBox", 10, "Coins"), Kind("Dud", 10, "Missing")],
        GACHAData = new() { Boxes = [new() { BoxUID = "Coins", RewardsList = [new(new Item("Resource", "SOFT", 1, 1), 1)] }] },
    };

    private LootBoxController boxes = null!;

    public LootBoxTests() => Restart();

    /// <summary>
    /// Worked out anew at each use from the present controller, so it stays right after Restart; an
    /// empty slot gives null.
    /// </summary>
    private IEnumerable<EState?> States => boxes.PlayerBoxes.Slots.Select(box => box?.State);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_new_players_record_holds_a_ready_supply_box()
    {
        // The kind is found whatever the case of its name, and the record keeps the template's
        // spelling.
        boxes.AddBox("commonbox");
        // The supply box is ready because its start is dated 100 s, its full opening time, before
        // the clock's 09:30. States are stored as numbers, so renumbering EState would change the
        // meaning of saved records.
        Assert.Equal(
            """
            {"Slots":[
            {"UID":"SUPPLY_1","OpenConditions":{"Type":null,"UID":null,"Amount":100,"MaxAmount":100},
            "GACHAuid":"Coins","State":4,"TimeLabel":"2030-05-01T09:28:20Z","RewardAmount":2},
            {"UID":"CommonBox","OpenConditions":{"Type":null,"UID":null,"Amount":0,"MaxAmount":10},
            "GACHAuid":"Coins","State":1,"TimeLabel":"0001-01-01T00:00:00","RewardAmount":2},
            null],"SimultaneousOpeningBoxesCount":1}
            """.ReplaceLineEndings(""),
            PersistenceTests.StoredJson("LootBoxesKey"));
    }

    [Fact]
    public void A_box_opens_across_a_restart_while_a_second_waits_its_turn()
    {
        // The ordinary slots 1 and 2 are filled in order; with both taken, the third call returns
        // -1.
        Assert.Equal([1, 2, -1], Enumerable.Repeat("CommonBox", 3).Select(boxes.AddBox));
        rig.TakeError("There is no free slot!");
        // Slot 0 pays its ready box and starts the next. In slots 1 and 2 the first tap turns NEW
        // into IDLE and the second asks to open, which slot 2 is refused. The supply box, though
        // opening, does not count towards the limit of one.
        foreach (int slot in new[] { 0, 1, 1, 2, 2 })
            boxes.BoxAction(slot, 0);
        rig.TakeError("Simultaneous opening boxes limit reached!");
        Assert.Equal([EState.OPENING, EState.OPENING, EState.IDLE], States);

        // The opening goes on while the game is shut: 8.5 s show as 8, and 2 s more pass the 10
        // that the box needs.
        rig.WallClock.Advance(TimeSpan.FromSeconds(8.5));
        Restart();
        boxes.ToggleTickCoroutine(true);
        Assert.Equal(8, boxes.GetMyBox(1)!.OpenConditions.Amount);
        rig.Run(2);
        boxes.BoxAction(1, 0);

        Assert.Equal([EState.OPENING, null, EState.IDLE], States);
        Assert.Equal([(1, 2), (1, 2)], paid);
    }

    [Fact]
    public void A_box_that_cannot_pay_is_kept()
    {
        int slot = boxes.AddBox("Dud");
        // The box is asked about first and kept on failure, so a fault in the reward table does
        // not cost the player the box.
        Assert.False(boxes.CanOpen(boxes.GetMyBox(slot)));
        Assert.False(boxes.OpenSlot(slot));
        rig.TakeError("Unable to open loot box Dud");
        Assert.NotNull(boxes.GetMyBox(slot));

        // Opens straight from the template, without a slot: 3 boxes of 2 rewards give 6.
        Assert.True(boxes.OpenBox(config.GetBox("CommonBox"), 3));
        Assert.Equal([(3, 6)], paid);
    }

    /// <summary>A start in the future (the clock went back) is time not yet given; the screens show no more than the box's own.</summary>
    [Theory]
    [InlineData(-86400, -86400, EState.OPENING, 10)]
    [InlineData(-5, -5, EState.OPENING, 10)]
    [InlineData(4, 4, EState.OPENING, 6)]
    [InlineData(10, 10, EState.READY_TO_OPEN, 0)]
    public void An_opening_box_counts_from_its_start_even_when_that_lies_in_the_future(
        int secondsAgo, int elapsed, EState state, int shownLeft)
    {
        int slot = boxes.AddBox("CommonBox");
        // Two taps, as a new box first becomes IDLE and only then starts to open.
        boxes.BoxAction(slot, 0);
        boxes.BoxAction(slot, 0);
        FLootBox box = boxes.GetMyBox(slot)!;
        box.TimeLabel = rig.WallClock.Now.UtcDateTime.AddSeconds(-secondsAgo);
        boxes.ToggleTickCoroutine(true);

        // No run of the rig is needed, since turning the ticks on updates the box at once. At -5
        // the plain difference would be 15 s left, but 10 is shown; at 4 it is 10 - 4 = 6.
        Assert.Equal((elapsed, state, shownLeft), (box.OpenConditions.Amount, box.State, box.SecondsLeft()));
    }

    /// <summary>
    /// A player moves the clock an hour on to collect the supply box, and back again, five times over, tapping the box
    /// while the clock is on or once it is back: only the first hour pays, and the box is ready again once the real clock
    /// has run the hour it was given and its own.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Moving_the_clock_on_and_back_again_pays_each_hour_once(bool tapWhileOn)
    {
        boxes.ToggleTickCoroutine(true);
        // Collects the box that a new player finds ready, which is the first of the two payments
        // counted below.
        boxes.BoxAction(0, 0);
        FLootBox supply = boxes.GetMyBox(0)!;
        DateTime opened = supply.TimeLabel;
        for (int round = 0; round < 5; round++)
        {
            // One jump is exactly the supply box's opening time of 100 s.
            rig.WallClock.Advance(TimeSpan.FromSeconds(100));
            rig.Run(1);
            if (tapWhileOn)
                boxes.BoxAction(0, 0);
            rig.WallClock.Advance(TimeSpan.FromSeconds(-100));
            rig.Run(1);
            if (!tapWhileOn)
                boxes.BoxAction(0, 0);
            Assert.Equal((EState.OPENING, 100), (supply.State, supply.SecondsLeft()));
        }

        Assert.Equal(2, paid.Count);
        // The next opening is dated from the latest time that has paid, not from the clock after
        // it was set back; this is what stops later rounds from paying again.
        Assert.InRange((supply.TimeLabel - opened).TotalSeconds, 100, 102);
        Restart();
        supply = boxes.GetMyBox(0)!;
        boxes.ToggleTickCoroutine(true);
        // The new start has to survive the restart. At 98 + 1 = 99 s the box is still opening, and
        // 1.5 s later it is past its 100.
        rig.WallClock.Now = new DateTimeOffset(supply.TimeLabel.AddSeconds(98));
        rig.Run(1);
        Assert.Equal(EState.OPENING, supply.State);
        rig.Run(1.5f);
        Assert.Equal(EState.READY_TO_OPEN, supply.State);
    }

    /// <summary>
    /// The years and speed-ups push dates past both ends of what DateTime can hold, and the third
    /// row gives more elapsed seconds than an int can. The clock is one second past midnight
    /// because an unstarted box is stored with the very first instant of year 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, int.MaxValue, EState.OPENING)]
    [InlineData(9999, 9999, int.MinValue, EState.OPENING)]
    [InlineData(2030, 9999, 0, EState.READY_TO_OPEN)]
    [InlineData(2030, 2, 60, EState.OPENING)]
    public void An_absurd_clock_throws_nothing(int startYear, int laterYear, int speedUp, EState expected)
    {
        rig.WallClock.Now = new DateTimeOffset(startYear, 1, 1, 0, 0, 1, TimeSpan.Zero);
        boxes.StartOpen(0);
        rig.WallClock.Now = new DateTimeOffset(laterYear, 1, 1, 0, 0, 1, TimeSpan.Zero);
        boxes.SpeedUp(0, speedUp);
        Restart();
        Assert.Equal(expected, States.First());
    }

    [Fact]
    public void Saved_slots_follow_a_changed_configuration()
    {
        boxes.StartOpen(0);
        boxes.SpeedUp(0, 30);
        boxes.AddBox("CommonBox");
        config.LootBoxes[0].OpenConditions.MaxAmount = 500;
        Restart();
        // The 30 s already gained are kept, while the opening time is taken from the changed
        // template.
        Assert.Equal("Item: / [30/500]", boxes.GetMyBox(0)!.OpenConditions.ToString());

        config.StoreSettings.Slots = [null, new() { UID = "SUPPLY_1" }, new() { UID = "SUPPLY_1" }];
        Restart();
        // The supply box leaves a slot that is no longer for supplies, the CommonBox stays where
        // it was, and the empty slot 2 gets a supply box that has to run its full time.
        Assert.Equal([null, EState.NEW, EState.OPENING], States);

        config.StoreSettings.Slots.Add(null);
        Restart();
        // A changed number of slots does not fit the record, so the slots are made afresh, with
        // supply boxes ready as for a new player.
        Assert.Equal([null, EState.READY_TO_OPEN, EState.READY_TO_OPEN, null], States);
    }

    [Theory]
    [InlineData("""{"Slots":null}""", EState.READY_TO_OPEN, null)]
    [InlineData("""{"Slots":[null,{"UID":"CommonBox"},{}]}""", EState.OPENING, EState.IDLE)]
    [InlineData(
        """{"Slots":[{"UID":"SUPPLY_1","OpenConditions":null},{"UID":"CommonBox","OpenConditions":null,"State":1},null]}""",
        EState.OPENING, EState.NEW)]
    public void A_record_that_lacks_members_is_completed_from_the_templates(string record, EState supply, EState? ordinary)
    {
        // Written as plain text under the bare key, which is read before the scrambled record that
        // the first start may have left.
        Preferences.Current.SetText("LootBoxesKey", record);
        Restart();

        Assert.Equal([supply, ordinary], States.Take(2));
        if (ordinary is null)
            return;
        Assert.Equal(10, boxes.GetMyBox(1)!.OpenConditions.MaxAmount);
        // The record names neither reward table nor amount, so the payment shows that both came
        // from the template.
        boxes.OpenSlot(1);
        Assert.Equal([(1, 2)], paid);
    }

    private static FLootBox Kind(string uid, int seconds, string gacha) =>
        new() { UID = uid, OpenConditions = new Item { MaxAmount = seconds }, GACHAuid = gacha, RewardAmount = 2 };

    /// <summary>
    /// The handler is attached before BeginPlay, so that nothing paid during the start is missed.
    /// Boxes fetched earlier belong to the old controller and must be fetched again.
    /// </summary>
    private void Restart()
    {
        rig.Restart();
        boxes = rig.Scene.Add(Node("Boxes", new LootBoxController { Data = config, GACHA = new Gacha() }));
        boxes.EventOnLootBoxOpenReward += (_, amount, rewards) => paid.Add((amount, rewards.Count));
        boxes.BeginPlay();
    }
}
