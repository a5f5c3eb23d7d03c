using System.Text.Json.Serialization;

namespace HXPlugin;

/// <summary>The saved set of one day's tasks.</summary>
public sealed class FUserTasks
{
    public List<FTask?>? Data;

    /// <summary>In UTC.</summary>
    public DateTime Created;

    /// <summary>Outlives the set, and is saved under keys of its own.</summary>
    [JsonIgnore]
    public AProgress? RewardRoad;

    public FTask? Get(int index) => Data?.Find(task => task?.Index == index);

    public bool ReplaceTask(int index, FTask newTask)
    {
        if (Data?.FindIndex(task => task?.Index == index) is not (>= 0 and int place))
            return false;
        Data[place] = newTask;
        return true;
    }

    /// <summary>Whether the set is whole and not from an earlier day.</summary>
    public bool Valid() =>
        !Data.IsNullOrEmpty() && Created.Date >= WallClock.UtcNow.Date && Data.TrueForAll(task => task?.Valid() == true);
}
