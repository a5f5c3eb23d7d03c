namespace HXPlugin;

/// <summary>The authored reward table of one gacha box.</summary>
public sealed class BoxData
{
    public string BoxUID = "";
    public List<GachaItem> RewardsList = [];
}
