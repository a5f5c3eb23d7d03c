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
    ];
}
