using System.Diagnostics.CodeAnalysis;

namespace HXPlugin;

public static partial class ExtensionMethods
{
    /// <summary>Whether both name the same thing. An item without a type or an identifier equals none.</summary>
    public static bool TypeUIDEqual(this Item? first, Item? second) =>
        first is { Type.Length: > 0 } && second is { UID.Length: > 0 } && first.Type == second.Type && first.UID == second.UID;

    public static Item? GetFirstWithTypeUID(this IEnumerable<Item?>? items, Item? other) =>
        items?.FirstOrDefault(item => item.TypeUIDEqual(other));

    public static bool IsLootBox([NotNullWhen(true)] this Item? item) => item?.Type == Constants.ItemTypes.LootBox;

    public static bool IsResource([NotNullWhen(true)] this Item? item) => item?.Type == Constants.ItemTypes.Resource;

    /// <summary>Whether a slot that holds this is free.</summary>
    public static bool IsEmpty([NotNullWhen(false)] this FLootBox? box) => string.IsNullOrEmpty(box?.UID);
}
