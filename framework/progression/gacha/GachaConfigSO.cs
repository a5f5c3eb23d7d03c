/*
 * Holds the authored tables and indexes the boxes by identifier; OnLoad must run before Get can
 * find anything.
 */
namespace HXPlugin;

/// <summary>The authored gacha boxes. Of two with one identifier the first counts.</summary>
public sealed class GachaConfigSO
{
    public List<GachaMultiBox> MultiBoxes = [];
    public List<BoxData> Boxes = [];

    /// <summary>
    /// Stays null until OnLoad meets a non-empty list, and Get then answers null for every
    /// identifier.
    /// </summary>
    private Dictionary<string, BoxData>? Table;

    public void OnLoad()
    {
        if (Boxes.IsNullOrEmpty())
            Log.Error("GACHA boxes config is empty!");
        else
            Table = Boxes.DistinctBy(box => box.BoxUID).ToDictionary(box => box.BoxUID);
    }

    public BoxData? Get(string? boxUID) => boxUID is null ? null : Table?.GetValueOrDefault(boxUID);

    public GachaMultiBox? GetMultiBox(string? uid) => GachaMultiBox.Find(MultiBoxes, uid);
}
