/*
 * Runs the profile through the game's start-up and reads it back after another start. A second
 * rig.Start with no quit before it stands for a crash, so it shows what was saved along the way;
 * disposing or pausing the runtime first shows what is saved on leaving. Some tests write to or
 * read from the store directly, to pin the form of the records or to feed in damaged ones. The
 * inventory is looked up through the rig at each use, so it follows the user across starts.
 */
using static KT.Constants;

namespace Kestrel.Tests;

/// <summary>The profile through the real start-up: what it keeps, and in which form.</summary>
public sealed class ProfileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no profile leaks into another. The rig is left
    /// unstarted so that a test can fill the store first.
    /// </summary>
    private readonly GameRig rig = new();

    private Inventory Inventory => rig.User.Inv;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_new_players_gains_outlive_restarts_and_a_jump_of_the_clock()
    {
        rig.Start();
        // Nine pieces join the one a new player holds, which pays for the upgrade further down.
        // The supply box has slot 0, so this box lands in slot 1.
        Inventory.Add([Resource(Inv.Rating, 20), new Item(Inv.Head, "0", 9, 0), Box()], bInstant: true);
        rig.Game.LBController.BoxAction(1, 0);
        rig.Game.LBController.BoxAction(1, 0);
        rig.Step();

        // No orderly quit: all of this must have been saved as it happened.
        rig.WallClock.Advance(TimeSpan.FromMinutes(2));
        rig.Start();
        // The common box waits 60 seconds and two minutes have passed, so the controller's tick
        // must find it ready although the game was not running.
        rig.Game.LBController.ToggleTickCoroutine(true);
        Assert.Equal(FLootBox.EState.READY_TO_OPEN, rig.Game.LBController.GetMyBox(1)!.State);

        // Summing amounts also counts rewards that merge into an entry already held, which a count
        // of entries would miss.
        int before = Holdings().Sum(item => item.Amount);
        List<Item> won = [];
        rig.Game.LBController.EventOnLootBoxOpenReward += (_, _, reward) => won = reward;
        rig.Game.LBController.BoxAction(1, 0);
        Assert.Equal(3, won.Count);
        Assert.Equal(before + won.Sum(item => item.Amount), Holdings().Sum(item => item.Amount));

        Assert.True(Inventory.UpgradeHeroPart(KTGameInstance.GetUserHead(), bForAd: false));
        // Copied into an array of texts because Holdings is lazy and would otherwise show the
        // later state. The comparison after the start covers amounts, levels and order.
        string[] holdings = [.. Holdings().Select(item => item.ToString())];
        rig.Step();

        rig.Start();
        Assert.Equal(holdings, Holdings().Select(item => item.ToString()));
        Assert.Equal(2, KTGameInstance.GetUserHead().MaxAmount);
        Assert.Equal((20, 2), (rig.User.RatingProgress.CurrentAmount, rig.User.RatingProgress.CurrentLevel));
        Assert.Null(rig.Game.LBController.GetMyBox(1));
    }

    [Fact]
    public void The_stored_records_have_their_agreed_keys_and_forms()
    {
        rig.Start();
        // A fresh start alone writes no user record; the gains below bring it about.
        Assert.False(Preferences.Current.Has("UserData_cr"));
        // The odd ticks show up as .1234567 in the stored text, so any loss of precision below a
        // second fails the test.
        rig.Game.LBController.GetMyBox(0)!.TimeLabel = new DateTime(2024, 5, 1, 9, 30, 0, DateTimeKind.Utc).AddTicks(1234567);
        Inventory.Add([Resource(Inv.Rating, 16), Box()], bInstant: true);
        rig.Step();

        var expected = new Dictionary<string, string>
        {
            ["UserData_cr"] = """
                {"Name":"Player","StatsData":{"Data":{"TotalBattles":0,"TotalWins":0,"TotalKills":0}},
                "Hero":{"HeadIndex":0,"BodyIndex":0,"GunIndex":0}}
                """,
            ["Inventory_cr"] = """
                {"Data":{"Resource":{"SOFT":{"Type":"Resource","UID":"SOFT","Amount":100,"MaxAmount":0},
                "HARD":{"Type":"Resource","UID":"HARD","Amount":30,"MaxAmount":0},
                "RATING":{"Type":"Resource","UID":"RATING","Amount":16,"MaxAmount":0}},
                "Head":{"0":{"Type":"Head","UID":"0","Amount":1,"MaxAmount":1}},
                "Body":{"0":{"Type":"Body","UID":"0","Amount":1,"MaxAmount":1}}}}
                """,
            ["LootBoxesKey_cr"] = """
                {"Slots":[{"UID":"SUPPLY_1","OpenConditions":{"Type":"Time","UID":"Seconds","Amount":3600,"MaxAmount":3600},
                "GACHAuid":"SUPPLY_1","State":4,"TimeLabel":"2024-05-01T09:30:00.1234567Z","RewardAmount":4},
                {"UID":"CommonBox","OpenConditions":{"Type":"Time","UID":"Seconds","Amount":0,"MaxAmount":60},
                "GACHAuid":"CommonBox","State":1,"TimeLabel":"0001-01-01T00:00:00","RewardAmount":3},null,null,null],
                "SimultaneousOpeningBoxesCount":1}
                """,
            ["Rating_Progress_cr"] = "16",
            ["Rating_Level_cr"] = "2",
            ["Rating_RwdIndex_cr"] = "-1",
            ["ClockPaidUntil_cr"] = "\"2030-05-01T09:30:00Z\"",
        };
        // The full set of keys is compared, so a new record with this suffix has to be added to
        // the table above.
        Assert.Equal(expected.Keys.Order(), rig.Store.Load().Keys.Where(key => key.EndsWith("_cr")).Order());
        foreach ((string key, string json) in expected)
        {
            // GetEncrypted takes the key without its suffix. The raw text is compared, so the
            // order of fields and the form of numbers count as well as the values.
            string stored = Persistence.GetEncrypted<System.Text.Json.JsonElement>(key[..^"_cr".Length], default).GetRawText();
            Assert.Equal(json.ReplaceLineEndings(""), stored);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Edits_that_add_nothing_are_saved_on_quitting_and_in_the_background(bool quits)
    {
        rig.Start();
        Inventory.Add(new Item(Inv.Body, "7", 1, 1), bInstant: true);
        // Lets the added body be saved first, so that the edits below are the only changes left
        // for the quit or the pause to write.
        rig.Step();
        (rig.User.Data.Name, rig.User.Data.Hero.BodyIndex) = ("Пустельга", 7);
        rig.Game.SetGun(4);
        KTGameInstance.UpdateStats(UserStatsUIDs.TotalKills, 3);
        // A new player holds 30 gems, so 20 must be left after the next start.
        Assert.True(Inventory.PayItem(Resource(Inv.Hard, 10), out _));

        if (quits)
            rig.Runtime.Dispose();
        else
            rig.Runtime.SetPaused(true);
        rig.Start();

        Assert.Equal(("Пустельга", 7, 4), (KTGameInstance.GetUserName(), rig.User.BodyIndex, KTGameInstance.GetUserGun()));
        Assert.Equal((3, 20), (KTGameInstance.GetStat(UserStatsUIDs.TotalKills), rig.Holding(Inv.Hard)));
    }

    /// <summary>A name and a part chosen in the lobby cost nothing and add nothing, yet a crash soon after keeps them.</summary>
    [Fact]
    public void A_free_choice_is_saved_within_seconds()
    {
        // The head is given before the lobby opens, so that the choice made there is of a part the
        // player owns.
        rig.StartInLobby(prepare: rig => rig.User.Inv.Add(new Item(Inv.Head, "3", 1, 1), bInstant: true));
        rig.Step();
        UIUserPanel panel = rig.Scene.Find<UIUserPanel>()!;
        panel.NameField.Text = "Kestrel";
        panel.OnEndEditName();
        LobbyGameMode.I.SwitchHeadBody(3, 0);
        // Three seconds pass with neither a quit nor a pause, so only a save made while running
        // can keep the choice.
        rig.Run(3);

        rig.Start();
        Assert.Equal(("Kestrel", 3), (KTGameInstance.GetUserName(), rig.User.HeadIndex));
    }

    /// <summary>
    /// Each sound field survives its broken neighbours. Head 5 stays because the inventory below
    /// holds it, body 9 falls back to 0 because it isn't owned, and a null or missing name becomes
    /// "Player".
    /// </summary>
    [Theory]
    [InlineData("""{"Name":"Ada","Hero":{"HeadIndex":5,"BodyIndex":9}}""", "Ada", 5, 0)]
    [InlineData("""{"Name":"Ada","StatsData":{"Data":null},"Hero":null}""", "Ada", 0, 0)]
    [InlineData("""{"Name":null,"StatsData":null,"Hero":{"HeadIndex":5}}""", "Player", 5, 0)]
    [InlineData("""{"StatsData":{"Data":{"TotalWins":4}}}""", "Player", 0, 4)]
    public void What_is_sound_in_a_damaged_record_is_kept(string user, string name, int head, int wins)
    {
        rig.Store.Save(new Dictionary<string, object>
        {
            ["UserData"] = user,
            ["Inventory"] =
                """{"Data":{"Gun":null,"Resource":{"SOFT":{"Amount":77},"HARD":null},"Head":{"5":{"MaxAmount":3}}}}""",
            ["LootBoxesKey"] = """{"Slots":[{"UID":"SUPPLY_1"},{"UID":"RareBox","State":3},null,null,null]}""",
        });
        rig.Start();
        rig.Game.LBController.ToggleTickCoroutine(true);
        // The gem entry is null in the record, so this gift must build a new one and end at
        // exactly 5.
        rig.Give(Inv.Hard, 5);
        KTGameInstance.UpdateStats(UserStatsUIDs.TotalWins, 1);
        // The repaired profile must also stand being saved and loaded again, not just the first
        // reading.
        rig.Restart();

        Assert.Equal((name, head, 0), (rig.User.Data.Name, rig.User.HeadIndex, rig.User.BodyIndex));
        Assert.Equal(wins + 1, rig.User.GetStat(UserStatsUIDs.TotalWins));
        Assert.Equal((77, 5), (rig.Holding(Inv.Soft), rig.Holding(Inv.Hard)));
        // The record lists neither of these starting parts, so loading has to supply them.
        Assert.True(Inventory.HasHead("0") && Inventory.HasBody("0"));
        Assert.Equal("RareBox", rig.Game.LBController.GetMyBox(1)!.UID);
    }

    /// <summary>
    /// The arena changes once five battles are booked, and the average appears with the sixth. Its
    /// 0.6 is spread over all six battles, 0.6 / 6 = 0.1, so the first five weigh in as zero.
    /// </summary>
    [Fact]
    public void The_average_and_the_later_arena_begin_after_the_first_battles()
    {
        rig.Start();
        for (int battle = 1; battle <= 5; battle++)
        {
            Assert.Equal("Polygon", Configs.GetCombatSceneName());
            Book(battle <= 2 ? CombatGameMode.CombatResult.EResult.WIN : CombatGameMode.CombatResult.EResult.LOSE);
        }

        Assert.Equal("Holdfast", Configs.GetCombatSceneName());
        Assert.DoesNotContain(UserStatsUIDs.AveragePerfomance, rig.User.Data.StatsData.Data!.Keys);
        Book(CombatGameMode.CombatResult.EResult.LOSE);
        Assert.Equal(0.1f, rig.User.AverageCombatPerfomance, 1e-6f);
        Assert.Equal((6, 2), (rig.User.GetStat(UserStatsUIDs.TotalBattles), rig.User.GetStat(UserStatsUIDs.TotalWins)));

        void Book(CombatGameMode.CombatResult.EResult result) =>
            rig.User.CombatEnd_UpdateStats(new() { Result = result, PlayerStats = new() { Perfomance = 0.6f } });
    }

    [Fact]
    public void Views_hear_of_changes_by_kind_and_before_the_rating_moves()
    {
        rig.Start();
        List<string> heard = [];
        // Notes the rating as it stands during the event: still 0, although it is 7 once Add
        // returns. A view can therefore animate from the old value.
        Inventory.EventOnResChange += (item, delta, instant) =>
            heard.Add($"{item.UID} {delta} {instant} {rig.User.RatingProgress.CurrentAmount}");
        Inventory.EventOnHeadChange += (item, _, instant) => heard.Add($"head {item.UID} {instant}");
        Inventory.EventOnBodyChange += (item, _, instant) => heard.Add($"body {item.UID} {instant}");

        // The false flag reaches the resource event only; heads and bodies are reported as instant
        // regardless. The gun must not set off any of the three handlers.
        Inventory.Add([Resource(Inv.Rating, 7), new(Inv.Head, "1", 1), new(Inv.Body, "2", 1), new(Inv.Gun, "3", 1)], false);

        Assert.Equal(["RATING 7 False 0", "head 1 True", "body 2 True"], heard);
        Assert.Equal(7, rig.User.RatingProgress.CurrentAmount);
    }

    [Fact]
    public void A_box_that_finds_no_slot_is_marked()
    {
        rig.Start();
        // Of the five slots the supply box has one, so four boxes fit and the fifth gets -1 in
        // MaxAmount, which tells the caller that it was not placed.
        List<Item> boxes = [Box(), Box(), Box(), Box(), Box()];
        Inventory.Add(boxes, bInstant: true);

        rig.TakeError("There is no free slot!");
        Assert.Equal([0, 0, 0, 0, -1], boxes.Select(box => box.MaxAmount));
        Assert.DoesNotContain(Holdings(), item => item.IsLootBox());
    }

    [Fact]
    public void A_box_whose_draw_gives_nothing_stays_with_the_player()
    {
        rig.Start();
        Inventory.Add(Box(), bInstant: true);
        // No draw can come from a table that doesn't exist. The box must then stay in its slot, or
        // the player would lose it for nothing.
        rig.Game.LBController.GetMyBox(1)!.GACHAuid = "RetiredTable";

        rig.Game.LBController.OpenSlot(1);

        rig.TakeError("RetiredTable");
        Assert.NotNull(rig.Game.LBController.GetMyBox(1));
    }

    private static Item Resource(string uid, int amount) => new(Inv.ResType, uid, amount, 0);

    private static Item Box() => new("LootBox", "CommonBox", 1, 0);

    /// <summary>
    /// Evaluated anew at each enumeration, so a caller that needs a snapshot must copy it.
    /// </summary>
    private IEnumerable<Item> Holdings() => Inventory.AllItems.Data!.Values.SelectMany(entries => entries.Values);
}
