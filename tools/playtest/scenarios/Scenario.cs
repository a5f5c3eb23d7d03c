namespace Kestrel.Playtest;

/// <summary>A way to one screen of the game. The gallery photographs where it ends; a test checks the texts there.</summary>
public sealed record Scenario(string Name, Action<GameRig> Play)
{
    public static IReadOnlyList<Scenario> All { get; } =
    [
        .. StartScenarios.All,
        .. LobbyScenarios.All,
        .. StoreScenarios.All,
        .. HeroScenarios.All,
        .. BattleScenarios.All,
        .. Unsaved([StartScenarios.Loading, .. LobbyScenarios.All, .. StoreScenarios.All, .. BattleScenarios.All]),
    ];

    /// <summary>The same screens while no save gets through, with the notice that says so over them.</summary>
    private static IEnumerable<Scenario> Unsaved(IEnumerable<Scenario> screens) =>
        screens.Select(screen => new Scenario($"{screen.Name}-unsaved", rig =>
        {
            rig.Store.IsFailing = true;
            screen.Play(rig);
            if (rig.Game.SceneObject.FindInChildren<UnsavedProgressNotice>() is not { IsShown: true })
                throw new PlaytestException($"The notice that progress isn't being saved never showed over {screen.Name}.");
        }));
}
