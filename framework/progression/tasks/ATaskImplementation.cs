namespace HXPlugin;

/// <summary>Counts the progress of one task. A subclass listens to the events of the game that the task is about.</summary>
public class ATaskImplementation(FTask taskState)
{
    public delegate void OnTaskProgressChange(FTask currentProgress);

    public event OnTaskProgressChange? EventOnTaskProgressChange;

    /// <summary>The saved task itself, not a copy.</summary>
    public FTask CurrentTaskState { get; } = taskState;

    public ATaskMaster? MyMaster { get; private set; }

    public virtual void BeginPlay(ATaskMaster master)
    {
        MyMaster = master;
        ToggleSubscrptionToEvents(true);
    }

    public virtual void EndPlay() => ToggleSubscrptionToEvents(false);

    protected virtual void UpdateProgress(int delta)
    {
        if (CurrentTaskState.State is not (FTask.EState.NEW or FTask.EState.IDLE or FTask.EState.COMPLETE))
            return;
        if (delta < 0)
            Log.Error("Negative progress? Is it right?");
        if (CurrentTaskState.Progress is not { } progress)
            return;

        progress.Amount = Amounts.Sum(progress.Amount, delta);
        if (progress.Amount >= progress.MaxAmount)
            CurrentTaskState.State = FTask.EState.COMPLETE;
        EventOnTaskProgressChange?.Invoke(CurrentTaskState);
    }

    protected virtual void ToggleSubscrptionToEvents(bool bSubscribe) { }
}
