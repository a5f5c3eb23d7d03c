namespace HXPlugin;

/// <summary>A row of loot-box slots.</summary>
public sealed class FLootBoxStore
{
    /// <summary>Null for an empty slot.</summary>
    public List<FLootBox?> Slots = [];

    /// <summary>How many ordinary boxes may be opening at once.</summary>
    public int SimultaneousOpeningBoxesCount;
}
