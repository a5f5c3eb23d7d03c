using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;

namespace HXPlugin;

/// <summary>
/// Levels along a curve of trophies, whose rewards wait until they are claimed. It saves itself after every change;
/// <see cref="TrophyRoadStatics"/> makes and loads one.
/// </summary>
public sealed class TrophyRoad
{
    public int CurrentLevel;

    public TrophyProgress CurrentProgress;

    /// <summary>Levels, in ascending order.</summary>
    public List<int>? UnclaimedReward;

    [JsonIgnore]
    public TrophyRoadConfig? MyConfig;

    public TrophyRoad() { }

    public TrophyRoad(TrophyRoad? other)
    {
        if (other is not null)
            (CurrentLevel, CurrentProgress, MyConfig) = (other.CurrentLevel, other.CurrentProgress, other.MyConfig);
        UnclaimedReward = other?.UnclaimedReward?.ToList();
    }

    public delegate void OnTrophyRoadLevel(int currentLevel, int deltaLevel);

    public event OnTrophyRoadLevel? EventOnTrophyRoadLevel;

    public void Init(TrophyRoadConfig config)
    {
        MyConfig = config;
        SetProgress(CurrentProgress.y);
    }

    /// <inheritdoc cref="SetProgress"/>
    public int UpdateProgress(int delta) => SetProgress(Amounts.Sum(CurrentProgress.y, delta));

    /// <returns>By how much the level changed.</returns>
    public int SetProgress(int trophies)
    {
        CurrentProgress = CurrentProgress with { y = trophies };
        int change = MyConfig is not null && trophies >= CurrentProgress.z ? MoveToReachedLevel(MyConfig) : 0;
        Save();
        return change;
    }

    /// <summary>Copies; an empty item for a level that has no reward.</summary>
    public List<Item> GetUnclaimedRewards() => UnclaimedReward?.ConvertAll(level => new Item(GetRewardItem(level))) ?? [];

    public Item? GetRewardItem(int level) => MyConfig?.GetRewardForLevel(level);

    /// <summary>A level without a reward gives false, and stops waiting all the same.</summary>
    public bool ClaimReward(int level, [NotNullWhen(true)] out Item? reward)
    {
        reward = null;
        if (UnclaimedReward?.Remove(level) != true || GetRewardItem(level) is not { } configured)
            return false;

        reward = new Item(configured);
        Save();
        return true;
    }

    public void Save()
    {
        if (MyConfig is not null)
            Persistence.SaveEncrypted(MyConfig.SaveKey, this);
    }

    private int MoveToReachedLevel(TrophyRoadConfig config)
    {
        // A curve that bends down never reaches the highest counts.
        float root = config.Requirements.GetPositiveRootFor(CurrentProgress.y);
        if (!float.IsFinite(root))
            return 0;

        int reached = Maths.FloorToInt(root);
        int change = Amounts.Difference(reached, CurrentLevel);
        for (int level = CurrentLevel; level < reached; level++)
            AddRewardIndex(level + 1);
        CurrentLevel = reached;
        CurrentProgress = config.GetLevelBoundsVec3(reached) with { y = CurrentProgress.y };
        EventOnTrophyRoadLevel?.Invoke(CurrentLevel, change);
        return change;
    }

    private void AddRewardIndex(int level)
    {
        UnclaimedReward ??= [];
        if (UnclaimedReward.BinarySearch(level) is < 0 and int missing)
            UnclaimedReward.Insert(~missing, level);
    }
}
