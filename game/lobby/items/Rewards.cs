namespace KT;

/// <summary>How the shop and the rating road hand things over.</summary>
public static class Rewards
{
    /// <summary>A box that never enters a slot: a copy of its template, ready to open. Null without a template.</summary>
    public static FLootBox? GetBoxToOpen(string? boxUID) =>
        Configs.GetBox(boxUID) is { } template ? new FLootBox(template) { State = FLootBox.EState.READY_TO_OPEN } : null;

    /// <summary>Adds an item to the inventory; a resource flies from a picture of it to its counter.</summary>
    public static void Grant(Item item, Image from)
    {
        KTGameInstance.I.Usr.Inv.Add(item, bInstant: false);
        if (item.IsResource())
            LobbyGameMode.Screen?.SetResVFXForItem(from.Transform.Position, item);
    }

    /// <summary>The definition of the head, or else of the body, that an item names.</summary>
    public static FHeroPart? AsHeroPart(this Item item) =>
        Configs.GetHeroPartInfo(item.Type == Constants.Inv.Head ? FHeroPart.EType.HEAD : FHeroPart.EType.BODY, item.UID);
}
