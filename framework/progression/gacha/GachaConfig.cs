namespace HXPlugin;

/// <summary>Gacha tables as a plain record, for nesting in other data.</summary>
public sealed class GachaConfig
{
    public List<Item> MultiBoxes = [];
    public List<BoxData> Data = [];
}
