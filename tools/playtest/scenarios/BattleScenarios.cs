/*
 * Sets up moments of a battle, each a named Scenario whose action drives the rig to the state
 * wanted and stops there. Some place a fixed cast with SetPiece, from the role tables at the top;
 * the others start an ordinary battle and steer it with the rig, Staging's helpers or a
 * ScriptedPlayer. The closing Run in many of them lets the game move on for a set time after the
 * last event, so changing its length changes the moment reached.
 */
using static Kestrel.Playtest.SetPiece.Cue;
using static Kestrel.Playtest.Staging;

namespace Kestrel.Playtest;

/// <summary>The battle and the screens over it.</summary>
internal static class BattleScenarios
{
    /// <summary>
    /// In these tables a Target is always below the number of roles and never the role's own
    /// position, counted from zero. Check the targets again whenever a row is added, removed or
    /// moved.
    /// </summary>
    private static readonly SetPiece.Role[] Courtyard =
    [
        new(Outfit: 0, "Gatling", 0, 0, Target: 1, Blast),
        new(Outfit: 16, "Blunderbuss", 12, -3, Target: 0, Last, Wounds: 0.15f),
        new(Outfit: 2, "Bazooka", -13, -1.5f, Target: 5, Opening, Wounds: 0.3f),
        new(Outfit: 18, "RayGun", -4.5f, 6, Target: 2, Blast),
        new(Outfit: 12, "BurstRifle", 5, 6, Target: 1, Blast, Wounds: 0.4f),
        new(Outfit: 6, "Popgun", 4.5f, -10, Target: 1, Opening, Wounds: 0.1f),
    ];

    private static readonly SetPiece.Role[] CliffTop =
    [
        new(Outfit: 1, "Blunderbuss", 0, 0, Target: 1, Blast),
        new(Outfit: 4, "BurstRifle", -9, -4.5f, Target: 0, Last, Wounds: 0.3f),
        new(Outfit: 17, "Bazooka", -15, 5.5f, Target: 3, Opening),
        new(Outfit: 9, "Popgun", -5.5f, 8, Target: 0, Blast),
    ];

    private static readonly SetPiece.Role[] Gate =
    [
        new(Outfit: 15, "RayGun", 0, 0, Target: 1, Blast),
        new(Outfit: 14, "LongRifle", 10, 2.5f, Target: 0, Last, Wounds: 0.3f),
        new(Outfit: 13, "Bomb", -7, 4, Target: 4, Opening),
        new(Outfit: 5, "Gatling", 4, -8.5f, Target: 4, Blast),
        new(Outfit: 7, "Cutlass", -9.5f, -7, Target: 3, Last),
    ];

    /// <summary>Rivals under the counters, the level, the menu and both thumbs' controls, and two who stand together.</summary>
    private static readonly SetPiece.Role[] Crowd =
    [
        new(Outfit: 3, "Gatling", 0, 0, Target: 6, Blast),
        new(Outfit: 11, "Bazooka", -13, 13, Target: 0, Opening),
        new(Outfit: 8, "RayGun", 1, 13.5f, Target: 0, Blast, Wounds: 0.2f),
        new(Outfit: 19, "Popgun", 22, 13, Target: 0, Last),
        new(Outfit: 10, "BurstRifle", 17, -9.5f, Target: 0, Blast, Wounds: 0.5f),
        new(Outfit: 5, "Blunderbuss", -17, -9.5f, Target: 0, Last),
        new(Outfit: 14, "LongRifle", 5, 3, Target: 0, Last, Wounds: 0.3f),
        new(Outfit: 2, "Cutlass", 6.5f, 3.6f, Target: 6, Blast),
    ];

    private static readonly SetPiece.Role[] Stragglers =
    [
        new(Outfit: 0, "BurstRifle", 0, 0, Target: 1, Opening),
        new(Outfit: 3, "Blunderbuss", -10, 2, Target: 0, Opening, Wounds: 0.3f),
    ];

    /// <summary>
    /// Builds a new array at each reading; nothing is played until a scenario's action is called.
    /// </summary>
    public static Scenario[] All =>
    [
        new("battle-start", rig =>
        {
            rig.StartInBattle();
            rig.Run(1.2f);
        }),
        new("battle-fight", rig => new SetPiece(rig, "Noon", new Vector2(0, -1), Courtyard).Fight()),
        new("battle-sunset", rig => new SetPiece(rig, "Sunset", new Vector2(44, 0), CliffTop).Fight()),
        new("battle-dusk", rig => new SetPiece(rig, "Dusk", new Vector2(0, 45), Gate).Fight()),
        new("battle-crowd", rig => new SetPiece(rig, "Noon", new Vector2(0, -1), Crowd).Fight()),
        new("battle-zone", rig =>
        {
            // Only the constructor is wanted here: Fight is not called, and the loop below does
            // the stepping.
            _ = new SetPiece(rig, "Noon", new Vector2(30, -4), Stragglers);
            SafeArea zone = CombatGameMode.I.Env.SArea;
            // Measured from the origin and taken once, so later movement of the hero is not
            // followed. At (30, -4) the distance is about 30.3, which makes the goal a radius of
            // about 27.3.
            float withinHero = Hero.Transform.Position.XY().Length() - 3;
            // Each pass adds one to the elapsed time and also takes a step, which hurries the zone
            // along. The second condition ends the loop at the collapse time, even if the radius
            // never gets down to the goal.
            for (; zone.CurrentRadius > withinHero && zone.ElapsedTime < zone.CollapseTime; rig.Step())
                zone.ElapsedTime++;
            rig.Run(1.25f);
        }),
        new("skill-offer", rig =>
        {
            rig.StartInBattle();
            // Comes before the long run, so the bots are already halted during those 24 seconds.
            HaltBots();
            rig.Run(24);
            GainLevels(1);
            rig.WaitForCards();
        }),
        new("revive", rig =>
        {
            rig.StartInBattle();
            rig.FallAndWaitForOffer();
            rig.Run(1.3f);
        }),
        new("battle-end", rig =>
        {
            rig.StartInBattle();
            Hero.Health.AddArmor(0);
            var player = new ScriptedPlayer(rig);
            // The condition asks the same player that is doing the playing, so the battle's end is
            // what stops it.
            player.PlayUntil(() => player.IsOver);
            rig.Run(15);
        }),
        new("battle-end-slots-full", rig =>
        {
            rig.StartInBattle();
            // Has to come before the bots are beaten, so that the slots are already full when the
            // battle ends.
            rig.FillSlots();
            rig.BeatEveryBot(secondsApart: 9);
            rig.WaitForEndScreen();
            rig.Run(8);
        }),
        new("settings-battle", rig =>
        {
            rig.StartInBattle();
            // Click by name steps the game until such a button is live, for up to 30 seconds, so
            // the second click needs no wait for the menu to open.
            rig.Click("Menu");
            rig.Click("Vibration");
            rig.Run(0.6f);
        }),
    ];
}
