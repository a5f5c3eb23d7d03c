namespace HXPlugin;

/// <summary>An authored trophy road: a curve of requirements and a reward for each level.</summary>
public sealed class TrophyRoadConfig
{
    public string SaveKey = "";

    public List<Item?>? Rewards;

    /// <summary>The trophies needed, as a function of the level.</summary>
    public QuadraticFunction Requirements = new();

    /// <summary>The thresholds of a level and of the next.</summary>
    public Int2 GetLevelBounds(int InLevel) =>
        new(Maths.RoundToInt(Requirements.Value(InLevel)), Maths.RoundToInt(Requirements.Value(InLevel + 1f)));

    /// <summary>The progress of a road that has only just reached the level.</summary>
    public TrophyProgress GetLevelBoundsVec3(int InLevel)
    {
        (int lower, int upper) = GetLevelBounds(InLevel);
        return new TrophyProgress(lower, lower, upper);
    }

    /// <summary>The configured item itself, or null.</summary>
    public Item? GetRewardForLevel(int InLevelIndex) => Rewards.GetSafe(InLevelIndex);
}
