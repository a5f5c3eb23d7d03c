namespace HXPlugin;

/// <summary>A box made of several gacha boxes, each drawn a random number of times.</summary>
public sealed class GachaMultiBox
{
    public string UID = "";

    /// <summary>Each names a box, drawn from its amount up to but not including its maximum times.</summary>
    public List<Item> GachaBoxes = [];

    internal static GachaMultiBox? Find(List<GachaMultiBox>? boxes, string? uid) =>
        uid.NotNulAndEmpty() ? boxes?.Find(box => box.UID == uid) : null;
}
