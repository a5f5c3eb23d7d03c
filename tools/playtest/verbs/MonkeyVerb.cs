using System.CommandLine;
using System.Text.Json.Nodes;
using KT;
using KT.Scenes;

namespace Kestrel.Playtest;

/// <summary>Lets a <see cref="Monkey"/> play under the eye of a <see cref="Watchdog"/>.</summary>
internal sealed class MonkeyVerb : Verb
{
    private const int StepsPerMinute = 60 * Clock.StepsPerSecond;

    private readonly Option<int> minutes = MinutesOption();
    private readonly Option<int> seed = SeedOption();

    public MonkeyVerb() : base("monkey", "Plays at random, and fails on an error, a debt, a lost profile or a dead end.")
    {
        Add(minutes);
        Add(seed);
    }

    protected override void Run(ParseResult given, JsonObject report)
    {
        int chosenSeed = given.GetValue(seed);
        using var rig = new GameRig(chosenSeed, language: chosenSeed % 3 == 0 ? "ru" : "en");
        var watchdog = new Watchdog(rig);
        var monkey = new Monkey(rig, chosenSeed);
        Begin(rig, asVeteran: chosenSeed % 2 == 0);
        BuildBothArenas();

        // The heap is weighed on each arrival in the lobby, so that like is compared with like.
        var heapInLobby = new List<long>();
        Scene? weighed = null;
        Attempt("monkey", () =>
        {
            for (long end = (long)given.GetValue(minutes) * StepsPerMinute; rig.StepsTaken < end;)
            {
                monkey.Act();
                watchdog.Inspect();
                if (rig.Scene.Name != KT.Constants.Scenes.LOBBY || rig.IsCovered || rig.Scene == weighed)
                    continue;

                weighed = rig.Scene;
                rig.ForgetRecords();
                heapInLobby.Add(GC.GetTotalMemory(forceFullCollection: true));
            }
        });
        report["steps"] = rig.StepsTaken;
        report["screens"] = watchdog.Screens.Count;

        // Meshes and the like are cached when first used, so growth is counted from the middle visit on.
        report["heap_growth_mb"] = heapInLobby.Count < 3
            ? null
            : Math.Round((heapInLobby[^1] - heapInLobby[heapInLobby.Count / 2]) / 1e6, 2);
        Console.WriteLine(string.Join(", ", watchdog.Screens));
    }

    /// <summary>
    /// An arena's scenery and navigation are built once a process, on its first visit, and kept. Building both now keeps that
    /// from passing for growth when a first visit falls late in the run.
    /// </summary>
    private static void BuildBothArenas()
    {
        foreach (CombatSettingsSO settings in new[] { Configs.I.PolygonCombat, Configs.I.Combat })
            ArenaBuilder.Prepare(Runtime.Current.Host.Content, settings.SceneName);
    }

    /// <summary>A veteran can afford what a new player would take hours to reach.</summary>
    private static void Begin(GameRig rig, bool asVeteran)
    {
        rig.Start();
        if (!asVeteran)
            return;

        rig.User.UpdateStat(KT.Constants.UserStatsUIDs.TotalBattles, 20);
        rig.Give(KT.Constants.Inv.Soft, 20_000);
        rig.Give(KT.Constants.Inv.Hard, 3_000);
        rig.Give(KT.Constants.Inv.Rating, 1_500);
    }
}
