namespace HXPlugin;

/// <summary>Runs the day's tasks, pays their rewards, and feeds them into a reward road that starts over at its end.</summary>
public class ATaskMaster : AManager<ATaskMaster>
{
    public event ATaskImplementation.OnTaskProgressChange? EventTaskProgress;

    public TaskConfigSO AllTasks { get; init; } = new();

    public List<ATaskImplementation> ActiveTasks { get; } = [];

    public FUserTasks? SaveData { get; protected set; }

    public virtual string SaveKey => "TaskMasterSaveKey";

    protected TaskImplementationFactory? Factory { get; private set; }

    public static FUserTasks? Load(string saveKey) => Persistence.GetEncrypted<FUserTasks>(saveKey, null);

    /// <summary>A set that is made here is not written until the next <see cref="Save"/>.</summary>
    public virtual void BeginPlay(TaskImplementationFactory? factoryToSet)
    {
        EndAll();
        Factory = factoryToSet;
        SaveData = Load(SaveKey);
        if (SaveData?.Valid() != true)
        {
            // A day's set is a timer that the clock pays at the day's end, and the next set is dated no earlier than paid.
            if (SaveData is { Created.Ticks: > 0 } old && old.Created.Date < WallClock.UtcNow.Date)
                PaidClock.FoundDone();
            List<FTask?>? tasks = SaveData is null ? AllTasks.GenerateForNewUser() : AllTasks.GenerateNewTasks();
            SaveData = new FUserTasks { Data = tasks, Created = PaidClock.StartNow() };
        }

        InitRewardRoad();
        SaveData.Data?.ForEach(Begin);
    }

    /// <summary>Null, and the old task stays, when there is no such task or no new one can be made.</summary>
    public virtual FTask? ReplaceTask(int index)
    {
        if (SaveData?.Get(index) is not { } old)
            return null;
        if (AllTasks.GenerateByDifficulty(old.Difficulty, index) is not { } task || !SaveData.ReplaceTask(index, task))
        {
            Log.Error($"Uanble to replace task! {old}");
            return null;
        }

        if (ActiveTasks.Find(active => active.CurrentTaskState == old) is { } counter)
            End(counter);
        else
            Log.Error($"Unable to remove task implementatino for: {old}");
        Begin(task);
        Save();
        return task;
    }

    /// <summary>The reward of a completed task, for the caller to grant.</summary>
    public virtual Item? ClaimReward(int taskIndex)
    {
        if (SaveData is null)
            return null;

        FTask? task = SaveData.Get(taskIndex);
        if (task is not { State: FTask.EState.COMPLETE })
        {
            Log.Error(task is null
                ? $"Unable to claim reward on task Index: {taskIndex}"
                : $"Unable to get reward! Wrong state: {task.State}");
            return null;
        }

        task.State = FTask.EState.REWARD_CLAIMED;
        SaveData.RewardRoad?.ReportProgress(task.Reward?.Amount ?? 0);
        Save();
        return task.Reward;
    }

    /// <summary>Whether that was the road's last reward, so that it has started over. Nothing is saved.</summary>
    public bool ClaimRewardRoad(int index)
    {
        if (SaveData?.RewardRoad is not { } road)
            return false;
        road.ClaimReward(index);
        if (!IsUsedUp(road))
            return false;

        Log.Warning("Init new reward road!");
        road.StartOver();
        return true;
    }

    public virtual void Save()
    {
        // Before BeginPlay there is nothing to write but an empty record over the stored one.
        if (SaveData is null)
            return;
        Persistence.SaveEncrypted(SaveKey, SaveData);
        SaveData.RewardRoad?.Save();
    }

    protected override void OnDestroy() => EndAll();

    protected void InitRewardRoad()
    {
        if (SaveData is null)
        {
            Log.Error("Unablt to init Reward Road for tasks!");
            return;
        }

        AProgress road = SaveData.RewardRoad = new AProgress { Config = AllTasks.RewardRoadConfig };
        road.Init(0);
        road.Load();
        if (IsUsedUp(road))
            road.StartOver();
    }

    private static bool IsUsedUp(AProgress road) => road.ClaimedReward >= road.Config.Levels.Count - 1;

    private void Begin(FTask? task)
    {
        if (task is not { State: FTask.EState.NEW or FTask.EState.IDLE } || Factory?.GetImplementation(task) is not { } counter)
            return;
        ActiveTasks.Add(counter);
        counter.BeginPlay(this);
        counter.EventOnTaskProgressChange += PassOn;
    }

    private void End(ATaskImplementation counter)
    {
        counter.EndPlay();
        counter.EventOnTaskProgressChange -= PassOn;
        ActiveTasks.Remove(counter);
    }

    private void EndAll() => ActiveTasks.ToList().ForEach(End);

    private void PassOn(FTask task) => EventTaskProgress?.Invoke(task);
}
