namespace HXPlugin;

/// <summary>A loot box: a template in the configuration, or a copy of one in a player's slot.</summary>
public sealed class FLootBox
{
    public string? UID;

    /// <summary>Its two numbers are the seconds since the opening started and the seconds that it takes.</summary>
    public Item OpenConditions = new();

    /// <summary>The gacha box that pays the rewards.</summary>
    public string? GACHAuid;

    public EState State;

    /// <summary>When the opening started, in UTC, moved back by every speed-up; the zero date while none has.</summary>
    public DateTime TimeLabel;

    /// <summary>How many draws one opening pays.</summary>
    public int RewardAmount;

    public FLootBox() { }

    public FLootBox(FLootBox? other)
    {
        if (other is null)
            return;
        UID = other.UID;
        OpenConditions = new Item(other.OpenConditions);
        GACHAuid = other.GACHAuid;
        State = other.State;
        TimeLabel = other.TimeLabel;
        RewardAmount = other.RewardAmount;
    }

    public enum EState
    {
        NONE,

        /// <summary>Just added, and not yet seen.</summary>
        NEW,

        IDLE,
        OPENING,
        READY_TO_OPEN,
    }

    /// <summary>A supply box stays in its slot, is exempt from the opening limit, and starts again once opened.</summary>
    public bool IsSupply() => UID is not null && UID.StartsWith(LootBoxConfigSO.SupplyBoxPrefix, StringComparison.Ordinal);
}
