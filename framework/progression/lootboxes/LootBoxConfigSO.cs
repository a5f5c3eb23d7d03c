namespace HXPlugin;

/// <summary>The authored slots, kinds of box and their rewards.</summary>
public sealed class LootBoxConfigSO
{
    public const string SupplyBoxPrefix = "SUPPLY";

    /// <summary>One entry for each slot: empty for an ordinary one, or naming the supply box that lives there.</summary>
    public FLootBoxStore StoreSettings = new();

    public List<FLootBox> LootBoxes = [];

    public GachaConfigSO GACHAData = new();

    /// <summary>The template itself, whatever the case of the identifier; copy it before changing it.</summary>
    public FLootBox? GetBox(string? uid) =>
        uid.NotNulAndEmpty() ? LootBoxes.Find(box => uid.Equals(box.UID, StringComparison.OrdinalIgnoreCase)) : null;
}
