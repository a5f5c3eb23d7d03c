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

    public TrophyRoad(TrophyRoad? InOther)
    {
        if (InOther is not null)
            (CurrentLevel, CurrentProgress, MyConfig) = (InOther.CurrentLevel, InOther.CurrentProgress, InOther.MyConfig);
        UnclaimedReward = InOther?.UnclaimedReward?.ToList();
    }

    public delegate void OnTrophyRoadLevel(int InCurrentLevel, int InDeltaLevel);

    public event OnTrophyRoadLevel? EventOnTrophyRoadLevel;

    public void Init(TrophyRoadConfig InConfig)
    {
        MyConfig = InConfig;
        SetProgress(CurrentProgress.y);
    }

    /// <inheritdoc cref="SetProgress"/>
    public int UpdateProgress(int InDeltaItem) => SetProgress(Amounts.Sum(CurrentProgress.y, InDeltaItem));

    /// <returns>By how much the level changed.</returns>
    public int SetProgress(int InNewProgress)
    {
        CurrentProgress = CurrentProgress with { y = InNewProgress };
        int change = MyConfig is not null && InNewProgress >= CurrentProgress.z ? MoveToReachedLevel(MyConfig) : 0;
        Save();
        return change;
    }

    /// <summary>Copies; an empty item for a level that has no reward.</summary>
    public List<Item> GetUnclaimedRewards() => UnclaimedReward?.ConvertAll(level => new Item(GetRewardItem(level))) ?? [];

    public Item? GetRewardItem(int InLevelIndex) => MyConfig?.GetRewardForLevel(InLevelIndex);

    /// <summary>A level without a reward gives false, and stops waiting all the same.</summary>
    public bool ClaimReward(int InLevelIndex, [NotNullWhen(true)] out Item? OutReward)
    {
        OutReward = null;
        if (UnclaimedReward?.Remove(InLevelIndex) != true || GetRewardItem(InLevelIndex) is not { } reward)
            return false;

        OutReward = new Item(reward);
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

    private void AddRewardIndex(int InLevel)
    {
        UnclaimedReward ??= [];
        if (UnclaimedReward.BinarySearch(InLevel) is < 0 and int missing)
            UnclaimedReward.Insert(~missing, InLevel);
    }
}
