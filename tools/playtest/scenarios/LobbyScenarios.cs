/*
 * Builds the scenarios that end in the lobby or on something opened from it. Most go through
 * After, which calls Enter, clicks the named buttons in order and lets the game run for a set
 * time. Enter starts the lobby with the money, stats and boxes that Prepare hands out. The rating
 * question has a start of its own, because Prepare stores an answer to it.
 */
using static KT.Constants;

namespace Kestrel.Playtest;

/// <summary>The lobby of a player who is some way into the game, and what opens over it.</summary>
internal static class LobbyScenarios
{
    /// <summary>
    /// The slot numbers serve twice: StartOpen takes them as indices, and the button names are
    /// built from them, so 1 becomes Slot1.
    /// </summary>
    private const int OpeningSlot = 1;
    private const int WaitingSlot = 2;
    private const int LegendarySlot = 3;

    public static Scenario[] All =>
    [
        new("lobby", Enter),
        After("lobby-notice", 0.6f, "Clans"),
        After("stats", 0.8f, "Stats"),
        After("settings-lobby", 0.8f, "Settings"),
        After("privacy", 0.8f, "Settings", "Privacy"),
        After("terms", 0.8f, "Settings", "Terms"),
        After("box-popup", 0.8f, $"Slot{OpeningSlot}"),
        After("box-popup-busy", 0.8f, $"Slot{WaitingSlot}"),
        new("box-popup-after-advert", rig =>
        {
            Enter(rig);
            Array.ForEach([$"Slot{OpeningSlot}", "SpeedUpBox"], rig.Click);
            rig.WatchAdvert();
            rig.Run(1);
        }),
        After("box-reveal", 9, $"Slot{LegendarySlot}", "OpenBoxNow"),
        After("match-search", 2.4f, "Play"),
        new("rate-us", AskForRating),
    ];

    /// <summary>
    /// No time is run here between the clicks; the whole wait follows the last one, so each caller
    /// picks seconds to suit the screen it ends on.
    /// </summary>
    private static Scenario After(string name, float seconds, params string[] buttons) => new(name, rig =>
    {
        Enter(rig);
        Array.ForEach(buttons, rig.Click);
        rig.Run(seconds);
    });

    private static void Enter(GameRig rig)
    {
        rig.StartInLobby(battlesFought: 37, Prepare);
        rig.Run(0.7f);
    }

    private static void AskForRating(GameRig rig)
    {
        // Prepare is left out, since it saves the rating as already agreed to. The callback
        // ignores its argument and uses the captured rig.
        rig.StartInLobby(battlesFought: 5, _ =>
        {
            rig.User.UpdateStat(UserStatsUIDs.TotalWins, 3);
            rig.Give(Inv.Soft, 240);
            rig.Give(Inv.Hard, 12);
            rig.Give(Inv.Rating, 64);
        });
        rig.Run(0.8f);
    }

    /// <summary>The slots hold the ready supply box, a box that is opening, two that wait, and nothing.</summary>
    private static void Prepare(GameRig rig)
    {
        rig.Give(Inv.Soft, 2350);
        rig.Give(Inv.Hard, 400);
        rig.Give(Inv.Rating, 260);
        rig.User.UpdateStat(UserStatsUIDs.TotalWins, 12);
        Persistence.SaveEncrypted(RateUsController.RateUsResultSaveKey, RateUsController.Agreed);
        rig.User.UpdateStat(UserStatsUIDs.TotalKills, 214);
        rig.User.UpdateStat(UserStatsUIDs.DoubleKills, 31);
        rig.User.UpdateStat(UserStatsUIDs.TrippleKills, 8);
        rig.User.UpdateStat(UserStatsUIDs.GunsCollected, 126);

        LootBoxController boxes = rig.Game.LBController;
        // The order matters: it puts EpicBox in slot 1, RareBox in 2 and LegendaryBox in 3, as the
        // constants above expect.
        foreach (string box in (string[])["EpicBox", "RareBox", "LegendaryBox"])
            boxes.BoxAction(boxes.AddBox(box), 0);
        boxes.StartOpen(OpeningSlot);
        boxes.SpeedUp(OpeningSlot, 1000);
        boxes.SpeedUp(0, 3600);
    }
}
