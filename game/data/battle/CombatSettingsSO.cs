namespace KT;

/// <summary>The rules of one kind of battle, and what it pays.</summary>
public sealed class CombatSettingsSO
{
    /// <summary>Seconds over which the safe zone shrinks; no timer ends a battle.</summary>
    public float MatchTimeSec;

    /// <summary>Heroes in play at once, and heroes in the whole battle. Both count the player.</summary>
    public Int2 ActiveMaxPlayers;

    /// <summary>A respawned bot's level as a share of the player's, at performance 0 and at performance 1.</summary>
    public Vector2 AILevelScaleByPerfomance;

    public int ExpForKill;
    public Item ReviveCost = new();

    /// <summary>The boxes, by the performance in per cent that wins them.</summary>
    public ProgressConfigSO PerfomanceReward = new();

    /// <summary>The rating paid at performance 0 (its amount) and at performance 1 (its maximum).</summary>
    public Item CombatRatingReward = new();

    public string SceneName = "";

    /// <summary>The box that the performance reaches, if any, and then the rating, with a point for each badge.</summary>
    public List<Item> GetReward(CombatPlayerStatistics playerStats)
    {
        int level = PerfomanceReward.GetLevel(Maths.RoundToInt(playerStats.Perfomance * 100), out _, out _);

        var rating = new Item(CombatRatingReward);
        float earned = rating.Amount + (rating.MaxAmount - rating.Amount) * Maths.Clamp01(playerStats.Perfomance);
        rating.Amount = Maths.RoundToInt(earned) + (playerStats.Achievements?.Count ?? 0);

        return PerfomanceReward.GetReward(level) is { } box ? [new Item(box), rating] : [rating];
    }
}
