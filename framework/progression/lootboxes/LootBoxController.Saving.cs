using static HXPlugin.FLootBox;

namespace HXPlugin;

// The saved slots, and how they are brought in line with the configuration at the start.
public sealed partial class LootBoxController
{
    private const string SaveFileKey = "LootBoxesKey";

    public void Save()
    {
        // Before the slots are read there are none, and writing that would wipe the player's boxes.
        if (Slots.Count > 0)
            Persistence.SaveEncrypted(SaveFileKey, PlayerBoxes);
    }

    private static FLootBoxStore? Load() => Persistence.GetEncrypted<FLootBoxStore>(SaveFileKey, null);

    private void InitPlayerBoxes()
    {
        List<FLootBox?> layout = Data.StoreSettings.Slots;
        if (Load() is { Slots: not null } saved && saved.Slots.Count == layout.Count)
        {
            saved.Slots = [.. layout.Zip(saved.Slots, (configured, box) => Reconcile(configured, Repair(box)))];
            PlayerBoxes = saved;
        }
        else
        {
            Log.Warning("Init new Loot boxes store for player!");
            BeginNewStore(layout);
        }

        PlayerBoxes.SimultaneousOpeningBoxesCount = Data.StoreSettings.SimultaneousOpeningBoxesCount;
        NoteReadyBoxes();
        EventOnInitDone?.Invoke(PlayerBoxes);
        for (int slot = 0; slot < Slots.Count; slot++)
        {
            if (Slots[slot] is { State: EState.NONE or EState.IDLE } box && box.IsSupply())
                StartOpen(slot);
        }

        Save();
    }

    /// <summary>Ordinary slots begin empty, and supply boxes ready to open.</summary>
    private void BeginNewStore(List<FLootBox?> layout)
    {
        PlayerBoxes.Slots = [.. layout.Select(slot => slot?.IsSupply() == true ? NewBox(slot.UID) : null)];
        for (int slot = 0; slot < Slots.Count; slot++)
        {
            if (Slots[slot] is not { } supply)
                continue;
            supply.TimeLabel = WallClock.UtcNow;
            SpeedUp(slot, supply.OpenConditions.MaxAmount);
        }
    }

    /// <summary>
    /// A ready box was found done no earlier than its start and its own time, so the clock has paid that far even where
    /// the profile was saved by a build that kept no such note.
    /// </summary>
    private void NoteReadyBoxes()
    {
        foreach (FLootBox? box in Slots)
        {
            if (box is not { State: EState.READY_TO_OPEN, TimeLabel.Ticks: > 0 })
                continue;
            long done = box.TimeLabel.Ticks + Math.Max(box.OpenConditions.MaxAmount, 0) * TimeSpan.TicksPerSecond;
            PaidClock.Reached(new DateTime(Math.Min(done, DateTime.MaxValue.Ticks), DateTimeKind.Utc));
        }
    }

    private FLootBox? Reconcile(FLootBox? configured, FLootBox? saved)
    {
        if (configured.IsEmpty())
            return saved?.IsSupply() == true ? null : saved;
        if (saved is null || !configured.IsSupply())
            return NewBox(configured.UID);

        if (saved.IsSupply() && FindTemplate(configured.UID) is { } template)
        {
            saved.OpenConditions = new Item(template.OpenConditions) { Amount = saved.OpenConditions.Amount };
            saved.RewardAmount = template.RewardAmount;
        }

        return saved;
    }

    /// <summary>Fills in from its template what the record of a box lacks.</summary>
    private FLootBox? Repair(FLootBox? saved)
    {
        if (saved is null)
            return null;

        var template = new FLootBox(Data.GetBox(saved.UID));
        if (saved.OpenConditions is not { MaxAmount: > 0 })
            saved.OpenConditions = template.OpenConditions;
        if (saved.RewardAmount <= 0)
            saved.RewardAmount = template.RewardAmount;
        saved.GACHAuid ??= template.GACHAuid;

        // No action leads out of these states, so the box would block its slot for good.
        if (!saved.IsEmpty() && saved.State is <= EState.NONE or > EState.READY_TO_OPEN)
            saved.State = EState.IDLE;
        return saved;
    }

    private FLootBox? NewBox(string? uid) => FindTemplate(uid) is { } template ? new FLootBox(template) : null;
}
