using System.Diagnostics.CodeAnalysis;

namespace HXPlugin;

/// <summary>
/// An amount that accumulates through a table of levels. Its owner sets <see cref="Config"/>, calls <see cref="Init"/>, and
/// decides when it is saved.
/// </summary>
public class AProgress
{
    private string? KeyProgress;
    private string? KeyLevel;
    private string? KeyClaimedRewardIndex;

    /// <param name="reward">What the levels just reached pay, or null when the level did not rise.</param>
    public delegate void OnProgressChange(
        Item currentInterval, int currentAmount, int currentLevel, int deltaLevel, List<Item>? reward);

    public event OnProgressChange? EventOnProgressChange;

    public ProgressConfigSO Config { get; set; } = new();

    /// <summary>Its two numbers are the thresholds of the current level and of the next.</summary>
    public Item CurrentInterval { get; private set; } = new();

    public int CurrentAmount { get; set; }

    /// <summary>-1 below the first threshold. Reported progress never lowers it.</summary>
    public int CurrentLevel { get; private set; }

    /// <summary>The rewards of all levels up to this one count as claimed.</summary>
    public int ClaimedReward { get; private set; }

    public void Init(int amount)
    {
        CurrentAmount = amount;
        CurrentInterval = new Item(Config.ProgressItem);
        CurrentLevel = Config.GetLevel(amount, out CurrentInterval.Amount, out CurrentInterval.MaxAmount);
        if (Config.Key is { Length: > 0 } key)
            (KeyProgress, KeyLevel, KeyClaimedRewardIndex) = (key + "_Progress", key + "_Level", key + "_RwdIndex");
    }

    /// <summary>Back to no amount and no reward claimed.</summary>
    public void StartOver()
    {
        Init(0);
        ClaimedReward = -1;
    }

    /// <summary>Returns by how many levels the new amount lies above the level held so far.</summary>
    public int ReportProgress(int deltaProgress)
    {
        CurrentAmount = Amounts.Sum(CurrentAmount, deltaProgress);
        int level = Config.GetLevel(CurrentAmount, out int required, out int nextRequired);
        int deltaLevel = Amounts.Difference(level, CurrentLevel);
        List<Item>? rewards = null;
        if (deltaLevel > 0)
        {
            (CurrentInterval.Amount, CurrentInterval.MaxAmount) = (required, nextRequired);
            rewards = RewardsBetween(CurrentLevel, level);
            CurrentLevel = level;
        }

        EventOnProgressChange?.Invoke(CurrentInterval, CurrentAmount, CurrentLevel, deltaLevel, rewards);
        return deltaLevel;
    }

    public void ClaimReward(int rewardIndex) => ClaimedReward = Math.Max(ClaimedReward, rewardIndex);

    public Item? GetReward(int level) => Config.GetReward(level);

    /// <summary>Null when every level reached has been claimed.</summary>
    public List<Item>? GetUnclaimedRewards() => ClaimedReward < CurrentLevel ? RewardsBetween(ClaimedReward, CurrentLevel) : null;

    /// <summary>Moves to a level and leaves the amount as it is.</summary>
    public void SetLevel(int newLevel)
    {
        if (!MoveToLevel(newLevel))
            Log.Error("Something went wrong here!");
    }

    public void Save()
    {
        if (!CheckKeys())
            return;
        Persistence.SaveEncrypted(KeyProgress, CurrentAmount);
        Persistence.SaveEncrypted(KeyLevel, CurrentLevel);
        Persistence.SaveEncrypted(KeyClaimedRewardIndex, ClaimedReward);
    }

    public void Load()
    {
        if (!CheckKeys())
            return;

        CurrentAmount = Persistence.GetEncrypted(KeyProgress, 0);
        ClaimedReward = Persistence.GetEncrypted(KeyClaimedRewardIndex, -1);
        if (!MoveToLevel(Persistence.GetEncrypted(KeyLevel, 0)))
        {
            Log.Error("Unable to initialize AProgress from save data!  "
                + $"Amount: {CurrentAmount}  Level: {CurrentLevel}  ClaimedReward: {ClaimedReward}");
        }
    }

    /// <summary>False when the level has no interval; the old one then stays.</summary>
    private bool MoveToLevel(int level)
    {
        CurrentLevel = level;
        if (Config.GetExpValesForLevel(level) is not { } bounds)
            return false;
        (CurrentInterval.Amount, CurrentInterval.MaxAmount) = bounds;
        return true;
    }

    private List<Item> RewardsBetween(int after, int upTo) =>
        [.. Config.Levels.Where((_, index) => index > after && index <= upTo).Select(level => level.Reward).OfType<Item>()];

    [MemberNotNullWhen(true, nameof(KeyProgress), nameof(KeyLevel), nameof(KeyClaimedRewardIndex))]
    private bool CheckKeys()
    {
        if (KeyProgress is not null && KeyLevel is not null && KeyClaimedRewardIndex is not null)
            return true;
        Log.Error("Empty save keys! Check progress config!");
        return false;
    }

    /// <summary>One row of the table: the amount at which it is reached, and what it pays.</summary>
    public sealed class Level
    {
        public int Required;
        public Item? Reward;
    }
}
