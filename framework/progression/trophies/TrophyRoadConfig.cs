namespace HXPlugin;

/// <summary>An authored trophy road: a curve of requirements and a reward for each level.</summary>
public sealed class TrophyRoadConfig
{
    public string SaveKey = "";

    public List<Item?>? Rewards;

    /// <summary>The trophies needed, as a function of the level.</summary>
    public QuadraticFunction Requirements = new();

    /// <summary>The thresholds of a level and of the next.</summary>
    public Int2 GetLevelBounds(int level) =>
        new(Maths.RoundToInt(Requirements.Value(level)), Maths.RoundToInt(Requirements.Value(level + 1f)));

    /// <summary>The progress of a road that has only just reached the level.</summary>
    public TrophyProgress GetLevelBoundsVec3(int level)
    {
        (int lower, int upper) = GetLevelBounds(level);
        return new TrophyProgress(lower, lower, upper);
    }

    /// <summary>The configured item itself, or null.</summary>
    public Item? GetRewardForLevel(int level) => Rewards.GetSafe(level);
}
