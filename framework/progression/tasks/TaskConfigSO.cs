namespace HXPlugin;

/// <summary>The authored catalogue of daily tasks, and the rules by which a day's set is drawn from it.</summary>
public sealed class TaskConfigSO
{
    public List<FTask?>? AllTasks;

    public ProgressConfigSO RewardRoadConfig = new();

    /// <summary>By difficulty: x scales the target, y the reward.</summary>
    public List<Vector2>? DifficultyMultipliers;

    /// <summary>The difficulties of a day's set, in order.</summary>
    public List<FTask.EDifficulty>? TasksDifficultiesBlueprint;

    /// <summary>The catalogue entries of a new player's set.</summary>
    public List<string>? FirstTasksPack;

    private Dictionary<string, FTask>? DataTable;
    private List<FTask>? AvailableTasks;

    /// <summary>Builds the look-ups; whoever reads the asset calls it.</summary>
    public void OnLoad()
    {
        if (AllTasks.IsNullOrEmpty())
        {
            Log.Error("Tasks config is empty!");
            return;
        }

        (DataTable, AvailableTasks) = ([], []);
        foreach (FTask entry in AllTasks.OfType<FTask>())
        {
            if (!DataTable.TryAdd(entry.UID ?? "", entry))
                Log.Error($"Duplicated Tasks! {entry.UID}");
            if (entry.State != FTask.EState.DISABLED)
                AvailableTasks.Add(entry);
        }
    }

    public FTask? Get(string? uid) => string.IsNullOrEmpty(uid) ? null : DataTable?.GetValueOrDefault(uid);

    public FTask? GenerateByDifficulty(FTask.EDifficulty difficulty, int index) => GenerateByDifficulty(null, difficulty, index);

    /// <summary>From a drawn entry when the catalogue has none of that identifier; null when there is none to draw.</summary>
    public FTask? GenerateByDifficulty(string? uid, FTask.EDifficulty difficulty, int index)
    {
        if ((Get(uid) ?? AvailableTasks.Random()) is not { } prototype)
        {
            Log.Error("Unable to generate task!");
            return null;
        }

        Vector2 multipliers = DifficultyMultipliers.GetSafe((int)difficulty);
        var task = new FTask(prototype) { State = FTask.EState.NEW, Difficulty = difficulty, Index = index };
        (Item progress, Item reward) = (task.Progress!, task.Reward!);
        (progress.Amount, progress.MaxAmount) = (0, Draw(progress, multipliers.X));
        reward.Amount = reward.MaxAmount = Draw(reward, multipliers.Y);
        return task;
    }

    public List<FTask?>? GenerateNewTasks()
    {
        if (!TasksDifficultiesBlueprint.IsNullOrEmpty())
            return [.. TasksDifficultiesBlueprint.Select(GenerateByDifficulty).OfType<FTask>()];

        Log.Error("Unable to generate new tasks!");
        return null;
    }

    public List<FTask?> GenerateForNewUser() =>
        [.. (FirstTasksPack ?? []).Select((uid, i) => GenerateByDifficulty(uid, FTask.EDifficulty.EASY, i)).OfType<FTask>()];

    private static int Draw(Item range, float multiplier) =>
        Math.Max(Maths.RoundToInt(multiplier * Rng.Range(range.Amount, range.MaxAmount)), 1);
}
