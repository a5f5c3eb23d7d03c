namespace HXPlugin;

/// <summary>An authored table of level thresholds and their rewards.</summary>
public sealed class ProgressConfigSO
{
    /// <summary>What stands for the threshold after the last.</summary>
    public const int NoNextLevel = 999_999_999;

    /// <summary>The stem of the save keys; empty for a progress that is never saved.</summary>
    public string? Key;

    /// <summary>Names what is counted.</summary>
    public Item? ProgressItem;

    /// <summary>In ascending order of requirement.</summary>
    public List<AProgress.Level> Levels = [];

    /// <summary>The last level whose threshold the progress has reached, or -1, and the thresholds on either side.</summary>
    public int GetLevel(int currentProgress, out int currentRequired, out int nextRequired)
    {
        int next = 0;
        while (next < Levels.Count && currentProgress >= Levels[next].Required)
            next++;

        currentRequired = Levels.GetSafe(next - 1)?.Required ?? 0;
        nextRequired = Levels.GetSafe(next)?.Required ?? NoNextLevel;
        return next - 1;
    }

    /// <summary>The thresholds of a level and of the next; null for the last level and outside the table.</summary>
    public Int2? GetExpValesForLevel(int level) =>
        level >= 0 && level < Levels.Count - 1 ? new Int2(Levels[level].Required, Levels[level + 1].Required) : null;

    /// <summary>The configured item itself, or null.</summary>
    public Item? GetReward(int levelIndex) => Levels.GetSafe(levelIndex)?.Reward;
}
