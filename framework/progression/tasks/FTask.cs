using System.Diagnostics.CodeAnalysis;

namespace HXPlugin;

/// <summary>A daily task, or an entry of the catalogue that tasks are made from.</summary>
public sealed class FTask
{
    /// <summary>Its place in the day's set.</summary>
    public int Index;

    public string? UID;

    /// <summary>The kind of implementation that counts its progress.</summary>
    public string? ImplUID;

    public EState State;
    public EDifficulty Difficulty;

    /// <summary>Done and target; in the catalogue, the range that the target is drawn from.</summary>
    public Item? Progress;

    /// <summary>In the catalogue, the range that the reward is drawn from.</summary>
    public Item? Reward;

    public FTask() { }

    public FTask(FTask other)
    {
        (Index, UID, ImplUID, State, Difficulty) = (other.Index, other.UID, other.ImplUID, other.State, other.Difficulty);
        (Progress, Reward) = (new Item(other.Progress), new Item(other.Reward));
    }

    public enum EState
    {
        DISABLED,
        NEW,
        IDLE,
        COMPLETE,
        REWARD_CLAIMED,
    }

    public enum EDifficulty
    {
        EASY,
        MEDIUM,
        HARD,
        VERY_HARD,
    }

    [MemberNotNullWhen(true, nameof(UID), nameof(Progress))]
    public bool Valid() => !string.IsNullOrEmpty(UID) && Progress is not null;

    public override string ToString() => $"Task {Index}: {UID} ({State})";
}
