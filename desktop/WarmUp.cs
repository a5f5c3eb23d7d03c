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

    private static readonly string[] ModelsOfTheStart = ["heads", "bodies", "guns"];

    private readonly HashSet<string> arenas = [];

    /// <summary>For while the window opens. Once the task is done, a game starts in no time.</summary>
    public static Task Start()
    {
        ContentFiles content = ContentFiles.Shipped;
        Task.Run(() => Parallel.ForEach(
            ModelsOfTheStart.SelectMany(folder => Models.List(content, folder)),
            new ParallelOptions { MaxDegreeOfParallelism = 3 },
            name => Models.Load(content, name)));
        Task.Run(() => HeroAnimators.Load(content));
        return Task.Run(() =>
        {
            using Runtime runtime = KestrelGame.Start(new Host());
            runtime.Step();
        });
    }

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
