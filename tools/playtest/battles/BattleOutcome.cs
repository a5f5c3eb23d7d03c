using System.Diagnostics;

namespace Kestrel.Playtest;

/// <summary>How one battle of the scripted player went, and what it cost to run.</summary>
/// <param name="Seconds">Of match time.</param>
/// <param name="StuckBots">Where bots were found stuck.</param>
public sealed record BattleOutcome(
    bool Finished, bool Won, int Place, int Kills, float Seconds, IReadOnlyList<Vector3> StuckBots,
    long Steps, TimeSpan WallTime, long Bytes)
{
    private const int LongestSteps = 600 * Clock.StepsPerSecond;

    /// <summary>All that the same seed must repeat.</summary>
    public string Summary => $"{Won} {Place} {Kills} {Steps}";

    /// <summary>Plays the battle that has just started to its end screen, or for ten minutes.</summary>
    public static BattleOutcome Play(GameRig rig, bool skilled)
    {
        CombatState state = Staging.Match;
        var player = new ScriptedPlayer(rig, skilled);
        StuckWatch[] watches = [.. state.AllControllers.OfType<AIController>().Select(bot => new StuckWatch(bot))];
        float winsBefore = KTGameInstance.GetStat(KT.Constants.UserStatsUIDs.TotalWins);

        (long started, long allocated, long steps) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread(), 0);
        for (; !player.IsOver && steps < LongestSteps; steps++)
        {
            player.Step();
            foreach (StuckWatch watch in watches)
                watch.Look();
        }

        (TimeSpan wallTime, long bytes) = (Stopwatch.GetElapsedTime(started), GC.GetAllocatedBytesForCurrentThread() - allocated);
        CombatPlayerStatistics user = state.GetPlayerStatistics();
        bool won = KTGameInstance.GetStat(KT.Constants.UserStatsUIDs.TotalWins) > winsBefore;
        Vector3[] stuck = [.. watches.Select(watch => watch.StuckAt).OfType<Vector3>()];
        return new BattleOutcome(
            player.IsOver, won, user.Place, user.Kills, state.CStatistics.ElapsedTime, stuck, steps, wallTime, bytes);
    }
}
