/*
 * Keeps the score of a match, keyed by hero UID. A kill enters through OnKill, which raises the
 * killer's count and then has UpdataeKilLStreak lengthen or restart the streak; that may earn an
 * achievement and, for the user, raise a KTGameInstance stat. Places arrive separately through
 * UpdatePlace. RecordOf makes a hero's record on first use, and OnKill relies on the number of
 * records to spot first blood.
 */
namespace KT;

/// <summary>What happened in a match: kills, places, streaks with their achievements, and the time that it has run.</summary>
public sealed class CombatStatistics
{
    public const float MAX_TIME_BETWEEN_KILLS = 10;
    public const int MAX_STREAK = 5;

    private const string FirstBlood = "FirstBlood";

    private readonly Dictionary<int, KillStreakData> KStreakData = [];

    /// <summary>A record for each hero that has killed, been placed or earned an achievement.</summary>
    public Dictionary<int, CombatPlayerStatistics> Data { get; } = [];

    public float ElapsedTime { get; set; }

    public void OnKill(int playerID)
    {
        if (playerID < 0)
        {
            Log.Error($"Bad parameters! {playerID.ToText()}");
            return;
        }

        CombatPlayerStatistics killer = RecordOf(playerID);
        killer.Kills++;
        // The killer's record must be the sole one. Placing a hero makes a record too, so once
        // another hero has been placed, a first kill no longer earns this.
        if (Data.Count == 1 && killer.Kills == 1)
            AddAchiev(playerID, FirstBlood);
        UpdataeKilLStreak(playerID);
    }

    /// <param name="livePlayers">How many heroes rank above this one.</param>
    public void UpdatePlace(int playerID, int livePlayers) => RecordOf(playerID).Place = livePlayers + 1;

    public void AddAchiev(int player, string? achievement)
    {
        if (!string.IsNullOrEmpty(achievement))
            (RecordOf(player).Achievements ??= []).Add(achievement);
    }

    public int GetKillStreak(int playerID) => KStreakData.GetValueOrDefault(playerID).StreakNum;

    public void UpdataeKilLStreak(int killerID)
    {
        // The window runs from the last kill, not the first. Kills at 0, 6, 15 and 25 seconds give
        // streaks of 1, 2, 3 and 1, because a gap of exactly 10 ends the run.
        bool goesOn =
            KStreakData.TryGetValue(killerID, out KillStreakData last) && Clock.Now - last.LastKillTime < MAX_TIME_BETWEEN_KILLS;
        // Past five the streak stays at 5, so each further kill in time earns "Unstoppable" again.
        int streak = goesOn ? Math.Min(last.StreakNum + 1, MAX_STREAK) : 1;
        KStreakData[killerID] = new KillStreakData(Clock.Now, streak);
        UpdateKilLStreakAchievs(killerID, streak);
        if (killerID == CombatID.User)
            UpdateUserStats(streak);
    }

    public void UpdateKilLStreakAchievs(int player, int streakNum) => AddAchiev(player, streakNum switch
    {
        2 => "Doublekill",
        3 => "Triplekill",
        4 => "Multikill",
        5 => "Unstoppable",
        _ => null,
    });

    public static void UpdateUserStats(int killInARow)
    {
        // A run of three passes through 2 on its way, so it adds to both stats; streaks of 4 and 5
        // add to neither.
        if (killInARow == 2)
            KTGameInstance.UpdateStats(Constants.UserStatsUIDs.DoubleKills, 1);
        else if (killInARow == 3)
            KTGameInstance.UpdateStats(Constants.UserStatsUIDs.TrippleKills, 1);
    }

    private CombatPlayerStatistics RecordOf(int playerID)
    {
        if (!Data.TryGetValue(playerID, out CombatPlayerStatistics? record))
            Data[playerID] = record = new CombatPlayerStatistics { PlayerUID = playerID };
        return record;
    }

    private readonly record struct KillStreakData(float LastKillTime, int StreakNum);
}
