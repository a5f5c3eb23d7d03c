using static KT.Constants;

namespace KT;

/// <summary>The one persistent player: profile, inventory and progress along the rating road.</summary>
public sealed class User : Component
{
    public const string SaveKey = "UserData";

    /// <summary>How soon a choice that costs nothing, such as the name or what the hero wears, is saved.</summary>
    private const float ChoiceSaveSeconds = 2;

    private (string? Name, int Head, int Body, int Gun) savedChoices;

    public FUser Data { get; private set; } = FUser.New();

    public Inventory Inv { get; private set; } = new();

    public AProgress RatingProgress { get; private set; } = new();

    public int HeadIndex => Data.Hero.HeadIndex;

    public int BodyIndex => Data.Hero.BodyIndex;

    public int GunIndex => Data.Hero.GunIndex;

    public float AverageCombatPerfomance => GetStat(UserStatsUIDs.AveragePerfomance);

    public static FUser? Load() => Persistence.GetEncrypted<FUser?>(SaveKey, null);

    /// <summary>Reads everything from the store, or makes a new player. The configuration hub must be registered.</summary>
    public void BeginPlay()
    {
        Inv = Inventory.Load() ?? Inventory.New();
        Inv.BeginPlay();

        Data = Load() ?? FUser.New();
        Data.Hero.BodyIndex = OwnedOrDefault(Constants.Inv.Body, BodyIndex);
        Data.Hero.HeadIndex = OwnedOrDefault(Constants.Inv.Head, HeadIndex);

        RatingProgress = new AProgress { Config = Configs.I.RatingProgress };
        RatingProgress.Init(Inv.GetUserItem(Constants.Inv.ResType, Constants.Inv.Rating)?.Amount ?? 0);
        RatingProgress.Load();
        if (RatingProgress.GetUnclaimedRewards() is { Count: > 0 })
            Log.Warning("User has unclaimed rewards!");

        // After the inventory's own handler, so views see a rating change before the progress moves.
        Inv.AllItems.EventOnItemChanged += OnItemChanged;
        savedChoices = Choices;
        StartRoutine(SaveChoices());
    }

    /// <summary>Writes the profile, the inventory, the rating progress and the loot-box slots.</summary>
    public void Save()
    {
        savedChoices = Choices;
        Persistence.SaveEncrypted(SaveKey, Data);
        Inv.Save();
        RatingProgress.Save();
        if (KTGameInstance.Exist)
            KTGameInstance.I.LBController.Save();
    }

    public float GetStat(string? statUID) => Data.GetStat(statUID);

    public float UpdateStat(string? statUID, float delta, bool bSet = false) => Data.UpdateStat(statUID, delta, bSet);

    /// <summary>Books a finished battle. Adding its reward, which comes next, saves.</summary>
    public void CombatEnd_UpdateStats(CombatGameMode.CombatResult result)
    {
        float battles = UpdateStat(UserStatsUIDs.TotalBattles, 1);
        if (result.Result == CombatGameMode.CombatResult.EResult.WIN)
            UpdateStat(UserStatsUIDs.TotalWins, 1);

        // The first battles stay out of the average but count in its divisor, so bots toughen slowly.
        int divisor = Maths.RoundToInt(battles);
        if ((int)battles > Configs.PerfomanceCountLag() && divisor > 0)
            UpdateStat(UserStatsUIDs.AveragePerfomance, (result.PlayerStats.Perfomance - AverageCombatPerfomance) / divisor);
    }

    protected override void OnDestroy()
    {
        Inv.AllItems.EventOnItemChanged -= OnItemChanged;
        Inv.Dispose();
    }

    private (string? Name, int Head, int Body, int Gun) Choices =>
        (Data.Name, Data.Hero.HeadIndex, Data.Hero.BodyIndex, Data.Hero.GunIndex);

    /// <summary>
    /// Nothing is added when the player renames or dresses the hero, so no other save comes soon; this one keeps a crash
    /// from taking the choice back.
    /// </summary>
    private IEnumerator<Wait> SaveChoices()
    {
        Wait interval = Wait.Seconds(ChoiceSaveSeconds);
        while (true)
        {
            yield return interval;
            if (Choices != savedChoices)
                Save();
        }
    }

    /// <summary>Gives back any starting part of this type that is missing, and answers with a part that may be worn.</summary>
    private int OwnedOrDefault(string type, int equipped)
    {
        int defaultIndex = 0;
        foreach (Item part in Configs.I.InitialInventory.Where(item => item.Type == type))
        {
            defaultIndex = part.UID.ToInt();
            if (Inv.GetUserItem(part) is null)
                Inv.Add(part, bInstant: true);
        }

        return Inv.GetUserItem(type, equipped.ToText()) is null ? defaultIndex : equipped;
    }

    private void OnItemChanged(Item current, int delta, bool bInstant)
    {
        if (current is { Type: Constants.Inv.ResType, UID: Constants.Inv.Rating })
            RatingProgress.ReportProgress(delta);
    }
}
