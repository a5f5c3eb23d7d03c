namespace KT;

/// <summary>The shared picture of one match: who takes part, how many may still enter, and what has happened.</summary>
public sealed class CombatState
{
    public PlayerController? Player { get; private set; }

    /// <summary>In loading order. A respawned bot keeps its place.</summary>
    public List<CombatPawnController> AllControllers { get; private set; } = [];

    public List<CombatPawn> Heroes { get; } = [];
    public CombatStatistics CStatistics { get; private set; } = new();

    /// <summary>Heroes that have entered so far (x) and heroes in the whole match (y).</summary>
    public Int2 ActiveMaxPlayers { get; set; }

    public bool bRunning { get; set; }
    public bool bPlayerReviveIsInProgress { get; set; }

    /// <summary>Set once the zone has passed the last respawn point: those still waiting will never enter.</summary>
    public bool bEntryClosed { get; set; }

    /// <summary>Heroes that may still enter.</summary>
    public int ToSpawnAmount => bEntryClosed ? 0 : ActiveMaxPlayers.Y - ActiveMaxPlayers.X;

    /// <summary>The user lives, and no bot is in play, about to stand up on an extra life, or able to enter.</summary>
    public bool IsUserLastStanding =>
        GetPlayerHero() is { Live: true }
        && RemainedPlayersCount() == 1
        && !AllControllers.Exists(controller => controller.Pawn is { Live: false, Revives: > 0 });

    public void OnCombatInitComplete(List<CombatPawnController> controllers)
    {
        Player = controllers.OfType<PlayerController>().LastOrDefault();
        Heroes.AddRange(controllers.Select(controller => controller.Pawn).OfType<CombatPawn>());
        AllControllers = controllers;
        CStatistics = new CombatStatistics();
    }

    public CombatPawnController? GetController(int playerID) =>
        AllControllers.Find(controller => controller.Pawn?.FCPlayer.UID == playerID);

    public CombatPawn? GetPlayerHero() => Player?.Pawn;

    public CombatPawn? GetHero(int id) => Heroes.Find(hero => hero.FCPlayer.UID == id);

    public List<CombatPawn> GetLiveHeroes() => Heroes.FindAll(hero => hero.Live);

    /// <summary>Those who live and those who may still enter.</summary>
    public int RemainedPlayersCount() => Math.Max(0, Math.Min(ToSpawnAmount, ActiveMaxPlayers.Y)) + GetLiveHeroes().Count;

    public void OnHeroKill(int killerID) => CStatistics.OnKill(killerID);

    /// <summary>
    /// Places a hero that is out. The others share that place until they drop out themselves; the last one is first.
    /// </summary>
    public void OnHeroDead(int playerID)
    {
        int remained = RemainedPlayersCount();
        CStatistics.UpdatePlace(playerID, remained);
        foreach (CombatPawn hero in GetLiveHeroes())
            CStatistics.UpdatePlace(hero.FCPlayer.UID, remained == 1 ? 0 : remained);
    }

    /// <summary>The user's record, with its performance computed.</summary>
    public CombatPlayerStatistics GetPlayerStatistics()
    {
        CombatPlayerStatistics record = CStatistics.Data.GetValueOrDefault(CombatID.User) ?? new() { PlayerUID = CombatID.User };
        record.CalculatePerfomance(ActiveMaxPlayers.Y);
        return record;
    }

    public int GetPlayerKillStreak(int playerUID) => CStatistics.GetKillStreak(playerUID);
}
