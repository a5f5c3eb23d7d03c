using System.Diagnostics;

namespace Kestrel.Playtest;

/// <summary>How one battle of the scripted player went, and what it cost to run.</summary>
/// <param name="Seconds">Of match time.</param>
/// <param name="AliveSeconds">Of match time with the player's hero on its feet.</param>
/// <param name="Deaths">Of every hero while the match ran.</param>
/// <param name="ZoneDeaths">Those of <paramref name="Deaths"/> that the zone caused.</param>
/// <param name="StuckBots">Where bots were found stuck.</param>
public sealed record BattleOutcome(
    bool Finished, bool Won, int Place, int Kills, float Seconds, float AliveSeconds, int Deaths, int ZoneDeaths,
    IReadOnlyList<Vector3> StuckBots, long Steps, TimeSpan WallTime, long Bytes)
{
    private const int LongestSteps = 600 * Clock.StepsPerSecond;

    /// <summary>All that the same seed must repeat.</summary>
    public string Summary => $"{Won} {Place} {Kills} {Deaths} {ZoneDeaths} {Steps}";

    /// <summary>Plays the battle that has just started to its end screen, or for ten minutes.</summary>
    public static BattleOutcome Play(GameRig rig, PlayStyle style)
    {
        CombatState state = Staging.Match;
        var player = new ScriptedPlayer(rig, style);
        StuckWatch[] watches = [.. state.AllControllers.OfType<AIController>().Select(bot => new StuckWatch(bot))];
        float winsBefore = KTGameInstance.GetStat(KT.Constants.UserStatsUIDs.TotalWins);
        var deaths = new DeathCount(state, CombatGameMode.I.Env.SArea.EffectUID);
        float aliveSeconds = 0;

        (long started, long allocated, long steps) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread(), 0);
        for (; !player.IsOver && steps < LongestSteps; steps++)
        {
            deaths.Counts = state.bRunning;
            if (state is { bRunning: true, Player.Pawn.Live: true })
                aliveSeconds += Clock.Delta;
            player.Step();
            foreach (StuckWatch watch in watches)
                watch.Look();
        }

        (TimeSpan wallTime, long bytes) = (Stopwatch.GetElapsedTime(started), GC.GetAllocatedBytesForCurrentThread() - allocated);
        deaths.Dispose();
        CombatPlayerStatistics user = state.GetPlayerStatistics();
        bool won = KTGameInstance.GetStat(KT.Constants.UserStatsUIDs.TotalWins) > winsBefore;
        Vector3[] stuck = [.. watches.Select(watch => watch.StuckAt).OfType<Vector3>()];
        return new BattleOutcome(
            player.IsOver, won, user.Place, user.Kills, state.CStatistics.ElapsedTime, aliveSeconds, deaths.All, deaths.ByZone,
            stuck, steps, wallTime, bytes);
    }

    /// <summary>Counts the deaths of every hero, and those that came of being outside the zone.</summary>
    private sealed class DeathCount : IDisposable
    {
        private readonly CombatState state;
        private readonly string zoneEffect;

        public DeathCount(CombatState state, string zoneEffect)
        {
            (this.state, this.zoneEffect) = (state, zoneEffect);
            foreach (CombatPawnController controller in state.AllControllers)
                controller.EventOnHeroDead += OnDeath;
        }

        /// <summary>Whether the match still runs, so that deaths count.</summary>
        public bool Counts { get; set; }

        public int All { get; private set; }
        public int ByZone { get; private set; }

        public void Dispose()
        {
            foreach (CombatPawnController controller in state.AllControllers)
                controller.EventOnHeroDead -= OnDeath;
        }

        /// <summary>The zone hurts in the name of the hero who suffers it, and only while the hero is outside.</summary>
        private void OnDeath(CombatPawnController controller, int killerID)
        {
            if (!Counts || controller.Pawn is not { } pawn)
                return;
            All++;
            if (killerID == pawn.FCPlayer.UID && pawn.Effects.HasEffect(zoneEffect))
                ByZone++;
        }
    }
}
