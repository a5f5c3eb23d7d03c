/*
 * Plays random sequences of moves against a LootBoxController and checks after every move that no
 * slot has paid too often. CsCheck generates the moves, and for each sequence a new Player is made
 * with its own rig. The Player counts boxes paid by waiting, seconds bought by speed-ups and the
 * latest time the clock has shown; Audit holds the first against the other two. A failing sequence
 * is printed by Print as a list of moves.
 */
using CsCheck;
using static HXPlugin.FLootBox;

namespace Kestrel.Tests;

/// <summary>The wall clock, moved on and back by a player in any order with everything else they can do to the slots.</summary>
public sealed class LootBoxClockTests
{
    private const int SupplySeconds = 100;
    private const int BoxSeconds = 60;

    private enum Move
    {
        ClockOn,
        ClockBack,
        Wait,
        Tap,
        Collect,
        SpeedUp,
        Win,
        OpenForGems,
        Restart,
    }

    /// <summary>
    /// However the clock is moved, a slot pays no more boxes than the latest time that the clock has shown holds openings,
    /// counting from the start with the seconds that speed-ups gave and the supply box that a new player finds ready.
    /// </summary>
    [Fact]
    public void No_slot_pays_more_than_one_box_for_each_opening_time_of_the_latest_time_seen() =>
        Gen.Select(Gen.Enum<Move>(), Gen.Int[0, 2], Gen.Int[1, 3 * SupplySeconds]).List[1, 60]
            .Sample(moves => new Player().Play(moves), iter: 1000, threads: 1, print: Print);

    /// <summary>
    /// Every step is printed with its slot and seconds, even where the move uses neither, so that
    /// the sequence can be replayed exactly.
    /// </summary>
    private static string Print(List<(Move Move, int Slot, int Seconds)> moves) =>
        string.Join(", ", moves.Select(step => $"{step.Move} {step.Slot} {step.Seconds}"));

    /// <summary>
    /// Good for one Play, which disposes of the rig at its end. The counts belong to the player and
    /// not to the controller, so they carry on over a Restart.
    /// </summary>
    private sealed class Player
    {
        private readonly Rig rig = new();
        /// <summary>
        /// Counts only boxes that were ready when opened; those opened early for gems owe nothing
        /// to the clock.
        /// </summary>
        private readonly int[] paidByTheClock = new int[3];
        private readonly int[] spedUpSeconds = new int[3];
        private readonly DateTimeOffset began;
        /// <summary>
        /// Only ever grows: setting the clock back does not lower it.
        /// </summary>
        private DateTimeOffset latestSeen;
        private LootBoxController boxes = null!;

        private readonly LootBoxConfigSO config = new()
        {
            StoreSettings = new() { Slots = [new() { UID = "SUPPLY_1" }, new(), new()], SimultaneousOpeningBoxesCount = 1 },
            LootBoxes = [Kind("SUPPLY_1", SupplySeconds), Kind("CommonBox", BoxSeconds)],
            GACHAData = new() { Boxes = [new() { BoxUID = "Coins", RewardsList = [new(new Item("Resource", "SOFT", 1, 1), 1)] }] },
        };

        public Player()
        {
            // Random moves run into a full store and the limit on opening boxes as a matter of
            // course, so these two errors are allowed.
            rig.Tolerate("There is no free slot!");
            rig.Tolerate("Simultaneous opening boxes limit reached!");
            // Taken before Start, so that the measured time includes everything the controller
            // does from its beginning.
            began = latestSeen = rig.WallClock.Now;
            Start();
        }

        public void Play(List<(Move Move, int Slot, int Seconds)> moves)
        {
            using (rig)
            {
                foreach ((Move move, int slot, int seconds) in moves)
                {
                    // The latest time must be brought up to date between the move and the audit;
                    // otherwise a box paid for by time that passed within the move would look like
                    // one too many.
                    Make(move, slot, seconds);
                    latestSeen = Later(latestSeen, rig.WallClock.Now);
                    Audit();
                }
            }
        }

        private static DateTimeOffset Later(DateTimeOffset one, DateTimeOffset other) => one > other ? one : other;

        private static FLootBox Kind(string uid, int seconds) =>
            new() { UID = uid, OpenConditions = new Item { MaxAmount = seconds }, GACHAuid = "Coins", RewardAmount = 1 };

        private void Make(Move move, int slot, int seconds)
        {
            // The box as it stands before the move. A move whose guard fails on it does nothing.
            FLootBox? box = boxes.GetMyBox(slot);
            switch (move)
            {
                case Move.ClockOn: rig.WallClock.Advance(TimeSpan.FromSeconds(seconds)); break;
                case Move.ClockBack: rig.WallClock.Advance(TimeSpan.FromSeconds(-seconds)); break;
                // Runs for 0.5 to 4.5 seconds, for example 3.5 for 63, so boxes also tick without
                // jumps of the clock.
                case Move.Wait: rig.Run(seconds % 5 + 0.5f); break;
                case Move.Tap: boxes.BoxAction(slot, 0); break;
                case Move.Collect when box?.State == EState.READY_TO_OPEN: boxes.OpenSlot(slot); break;
                // Seconds are credited only if an opening is under way, and before the call, which
                // may change the box's state. The call itself is made in any case, so that useless
                // speed-ups are tried too.
                case Move.SpeedUp:
                    if (box is { State: EState.OPENING, TimeLabel.Ticks: > 0 })
                        spedUpSeconds[slot] += seconds;
                    boxes.SpeedUp(slot, seconds);
                    break;
                case Move.Win: boxes.AddBox("CommonBox"); break;
                // Opens an unfinished box without waiting. Supply boxes are left out, as their
                // slot is to be paid by time alone.
                case Move.OpenForGems when box is { State: EState.IDLE or EState.OPENING } && !box.IsSupply():
                    boxes.OpenSlot(slot);
                    break;
                case Move.Restart: rig.Restart(); Start(); break;
            }
        }

        /// <summary>
        /// For an ordinary slot without speed-ups, two boxes of 60 s need 120 &lt;= seen + 2, so at
        /// least 118 s. The supply slot is credited with one full opening for the box found ready:
        /// two boxes of 100 s need 200 &lt;= seen + 100 + 2, so 98 s.
        /// </summary>
        private void Audit()
        {
            double seen = (latestSeen - began).TotalSeconds;
            for (int slot = 0; slot < 3; slot++)
            {
                int seconds = slot == 0 ? SupplySeconds : BoxSeconds;
                int foundReady = slot == 0 ? 1 : 0;

                // Each opening may be found done up to half a second short, as its elapsed time is rounded.
                double allowed = seen + spedUpSeconds[slot] + foundReady * seconds + paidByTheClock[slot];
                Assert.True(
                    paidByTheClock[slot] * seconds <= allowed,
                    $"slot {slot} paid {paidByTheClock[slot]} boxes of {seconds} s each, with the latest time seen {seen} s " +
                    $"after the start and {spedUpSeconds[slot]} s sped up");
            }
        }

        /// <summary>
        /// Used for the first start and after each restart. The handler is attached before
        /// BeginPlay so that no payment is missed. It relies on the event being raised while the
        /// box is still in its slot and still READY_TO_OPEN; with the box gone, IndexOf would give
        /// -1 and the count would throw.
        /// </summary>
        private void Start()
        {
            boxes = rig.Scene.Add(Node("Boxes", new LootBoxController { Data = config, GACHA = new Gacha() }));
            boxes.EventOnLootBoxOpenReward += (box, _, _) =>
            {
                if (box.State == EState.READY_TO_OPEN)
                    paidByTheClock[boxes.PlayerBoxes.Slots.IndexOf(box)]++;
            };
            boxes.BeginPlay();
            boxes.ToggleTickCoroutine(true);
        }
    }
}
