using System.Diagnostics.CodeAnalysis;

namespace HXPlugin;

public static partial class ExtensionMethods
{
    /// <summary>Whether both name the same thing. An item without a type or an identifier equals none.</summary>
    public static bool TypeUIDEqual(this Item? I1, Item? I2) =>
        I1 is { Type.Length: > 0 } && I2 is { UID.Length: > 0 } && I1.Type == I2.Type && I1.UID == I2.UID;

    public static Item? GetFirstWithTypeUID(this IEnumerable<Item?>? items, Item? Other) =>
        items?.FirstOrDefault(item => item.TypeUIDEqual(Other));

    public static bool IsLootBox([NotNullWhen(true)] this Item? I) => I?.Type == Constants.ItemTypes.LootBox;

    public static bool IsResource([NotNullWhen(true)] this Item? I) => I?.Type == Constants.ItemTypes.Resource;

    /// <summary>Whether a slot that holds this is free.</summary>
    public static bool IsEmpty([NotNullWhen(false)] this FLootBox? LB) => string.IsNullOrEmpty(LB?.UID);
}
