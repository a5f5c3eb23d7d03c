using KT;
using KT.Scenes;

namespace Kestrel.Desktop;

/// <summary>
/// Most of a start, and of a first battle, goes into compiling code and building things from the content for the first time.
/// Throwaway games on other threads get that done ahead of the real one. They touch no file of the player's, and whatever they
/// fail on, the real one reports.
/// </summary>
internal sealed class WarmUp
{
    /// <summary>Long enough for the bots to arm themselves and fire.</summary>
    private const int BattleSteps = 12 * Clock.StepsPerSecond;

    private readonly HashSet<string> arenas = [];

    /// <summary>For while the window opens.</summary>
    public static void LoadingScreen() => Task.Run(() =>
    {
        using Runtime runtime = KestrelGame.Start(new Host());
        runtime.Step();
    });

    /// <summary>Goes the way that the current game's player is about to go, unless it leads to an arena already seen.</summary>
    public void WayToNextBattle()
    {
        string arena = Configs.GetCombatSceneName();
        if (!arenas.Add(arena))
            return;

        int battlesFought = (int)KTGameInstance.GetStat(Constants.UserStatsUIDs.TotalBattles);
        Task.Run(() => ArenaBuilder.Prepare(ContentFiles.Shipped, arena));
        Task.Run(() => PlayAhead(battlesFought, arena));
    }

    private static void PlayAhead(int battlesFought, string arena)
    {
        using Runtime runtime = KestrelGame.Start(new Host());
        KTGameInstance.UpdateStats(Constants.UserStatsUIDs.TotalBattles, battlesFought);
        if (battlesFought > 0)
            Visit(runtime, Constants.Scenes.LOBBY, steps: 2);
        Visit(runtime, arena, BattleSteps);
    }

    private static void Visit(Runtime runtime, string scene, int steps)
    {
        Scene.Load(scene);
        for (int step = 0; step < steps; step++)
            runtime.Step();
    }
}
