using static HXPlugin.FLootBox;

namespace HXPlugin;

/// <summary>
/// The player's loot-box slots. Openings are timed by the wall clock, so they go on while the game is closed, and each
/// starts no earlier than the clock has paid (<see cref="PaidClock"/>). Every change of a slot is announced and then saved.
/// </summary>
public sealed partial class LootBoxController : Component
{
    private const float TickSeconds = 1;

    private Routine? TickCoroutineHandle;

    public delegate void OnLootBoxUpdate(FLootBoxStore playerBoxes);

    /// <param name="amount">How many boxes were opened at once.</param>
    public delegate void OnLootBoxReward(FLootBox box, int amount, List<Item> reward);

    public event OnLootBoxUpdate? EventOnInitDone;

    public event OnLootBoxUpdate? EventOnUpdate;

    /// <summary>Raised while the opened box is still in its slot.</summary>
    public event OnLootBoxReward? EventOnLootBoxOpenReward;

    public required LootBoxConfigSO Data { get; init; }

    public required Gacha GACHA { get; init; }

    /// <summary>Without slots until <see cref="BeginPlay"/>.</summary>
    public FLootBoxStore PlayerBoxes { get; private set; } = new();

    private List<FLootBox?> Slots => PlayerBoxes.Slots;

    public void BeginPlay()
    {
        GACHA.Init(Data.GACHAData);
        InitPlayerBoxes();
    }

    public FLootBox? GetMyBox(int slot) => CheckSlot(slot) ? Slots[slot] : null;

    public int FreeSlotIndex() => Slots.FindIndex(box => box.IsEmpty());

    public int FreeSlotsAmount() => Slots.Count(box => box is null);

    public int OpeningBoxAmount(bool bExceptSupply) =>
        Slots.Count(box => !box.IsEmpty() && box.State == EState.OPENING && !(bExceptSupply && box.IsSupply()));

    public bool OpeningLimitReached() => OpeningBoxAmount(bExceptSupply: true) >= PlayerBoxes.SimultaneousOpeningBoxesCount;

    /// <summary>Whether opening the box would pay anything: ask before taking a price for it.</summary>
    public bool CanOpen(FLootBox? box) => box is not null && GACHA.HasBox(box.GACHAuid);

    /// <summary>Puts a new box into the first free slot and returns that slot, or -1.</summary>
    public int AddBox(string? newBoxUID)
    {
        if (FindTemplate(newBoxUID) is not { } template)
            return -1;

        int slot = FreeSlotIndex();
        if (slot < 0)
        {
            Log.Error("There is no free slot!", this);
            return -1;
        }

        Slots[slot] = new FLootBox(template) { State = EState.NEW };
        UpdateEvent();
        return slot;
    }

    public void RemoveBoxFromSlot(int slot)
    {
        if (!CheckSlot(slot))
            return;
        Slots[slot] = null;
        UpdateEvent();
    }

    /// <summary>Takes the slot's box one step further in its life.</summary>
    /// <param name="amount">The seconds by which an opening box is sped up.</param>
    public void BoxAction(int slot, int amount)
    {
        switch (GetMyBox(slot)?.State)
        {
            case EState.NEW: SetIdle(slot); break;
            case EState.IDLE: StartOpen(slot); break;
            case EState.OPENING: SpeedUp(slot, amount); break;
            case EState.READY_TO_OPEN: OpenSlot(slot); break;
        }
    }

    public void StartOpen(int slot)
    {
        if (GetMyBox(slot) is not { } box)
        {
            Log.Error($"Unablet o fidn box in slot! {slot}", this);
        }
        else if (!box.IsSupply() && OpeningLimitReached())
        {
            Log.Error("Simultaneous opening boxes limit reached!", this);
        }
        else
        {
            (box.TimeLabel, box.OpenConditions.Amount, box.State) = (PaidClock.StartNow(), 0, EState.OPENING);
            UpdateEvent();
        }
    }

    /// <summary>Moves the start of the box's opening back by some seconds, if it has started.</summary>
    public void SpeedUp(int slot, int amount)
    {
        if (GetMyBox(slot) is not { TimeLabel.Ticks: > 0 } box)
            return;

        // It stops short of the zero date, which would read as never started.
        long start = Math.Clamp(box.TimeLabel.Ticks - amount * TimeSpan.TicksPerSecond, 1, DateTime.MaxValue.Ticks);
        box.TimeLabel = new DateTime(start, DateTimeKind.Utc);
        UpdateBoxTimer(box);
        UpdateEvent();
    }

    /// <summary>Opens the slot's box whatever its state. False when nothing could be paid; the box is then kept.</summary>
    public bool OpenSlot(int slot)
    {
        if (GetMyBox(slot) is not { } box || !OpenBox(box, 1))
            return false;

        if (box.IsSupply())
            StartOpen(slot);
        else
            RemoveBoxFromSlot(slot);
        return true;
    }

    /// <summary>Pays the rewards of some boxes of a kind and changes no slot. False when nothing could be paid.</summary>
    public bool OpenBox(FLootBox? boxToOpen, int amount)
    {
        if (boxToOpen is null)
            return false;
        if (GACHA.OpenBox(boxToOpen.GACHAuid, Amounts.Product(amount, boxToOpen.RewardAmount)) is not { } rewards)
        {
            Log.Error($"Unable to open loot box {boxToOpen.UID}: there is no gacha box \"{boxToOpen.GACHAuid}\".", this);
            return false;
        }

        EventOnLootBoxOpenReward?.Invoke(boxToOpen, amount, rewards);
        return true;
    }

    /// <summary>Starts or stops the routine that brings the opening boxes up to date, at once and then every second.</summary>
    public void ToggleTickCoroutine(bool bNewTickFlag)
    {
        if (bNewTickFlag == TickCoroutineHandle is { IsRunning: true })
        {
            string problem = bNewTickFlag
                ? "Tick Coroutine is already running!"
                : "Unable to stop coroutine: Tick Coroutine is not running!";
            Log.Error(problem, this);
            return;
        }

        TickCoroutineHandle?.Stop();
        TickCoroutineHandle = bNewTickFlag ? StartRoutine(TimerCoroutine()) : null;
    }

    private IEnumerator<Wait> TimerCoroutine()
    {
        while (true)
        {
            for (int slot = 0; slot < Slots.Count; slot++)
            {
                if (Slots[slot] is { State: EState.OPENING } box)
                    UpdateBoxTimer(box);
            }

            yield return Wait.Seconds(TickSeconds);
        }
    }

    private void UpdateBoxTimer(FLootBox box)
    {
        // A start in the future (the clock went back) counts as negative: time once given is not given again, so the
        // box waits until the clock has caught up with its start. Only what is shown is held to the box's own time.
        box.OpenConditions.Amount = Maths.RoundToInt((float)(WallClock.UtcNow - box.TimeLabel).TotalSeconds);
        if (box.OpenConditions.Amount < box.OpenConditions.MaxAmount)
            return;
        box.State = EState.READY_TO_OPEN;
        PaidClock.FoundDone();
        UpdateEvent();
    }

    private void SetIdle(int slot)
    {
        Slots[slot]?.State = EState.IDLE;
        UpdateEvent();
    }

    private void UpdateEvent()
    {
        EventOnUpdate?.Invoke(PlayerBoxes);
        Save();
    }

    private bool CheckSlot(int slot)
    {
        if (slot >= 0 && slot < Slots.Count)
            return true;
        Log.Error("GetMyBox -> Bad Parameters!");
        return false;
    }

    private FLootBox? FindTemplate(string? uid)
    {
        FLootBox? template = Data.GetBox(uid);
        if (template is null)
            Log.Error("Unable to find loot box by UID: " + uid, this);
        return template;
    }
}
