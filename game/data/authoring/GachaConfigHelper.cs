namespace KT;

/// <summary>An authoring aid that rewrites a gacha table from a compact form, in which hero parts are given as ranges.</summary>
public sealed class GachaConfigHelper : Component
{
    public required GachaConfigSO ConfigToModify { get; init; }

    public List<SimpleGachaStruct?> Data { get; init; } = [];

    public static List<BoxData> Expand(IEnumerable<SimpleGachaStruct?> boxes) =>
    [
        .. boxes.OfType<SimpleGachaStruct>().Select(box => new BoxData
        {
            BoxUID = box.UID,
            RewardsList =
                [.. box.Items, .. Expand(Constants.Inv.Head, box.HeadData), .. Expand(Constants.Inv.Body, box.BodyData)],
        }),
    ];

    protected override void OnStart()
    {
        ConfigToModify.Boxes = Expand(Data);
        Log.Info("MODIFY CONFIG!");
    }

    private static IEnumerable<GachaItem> Expand(string type, List<HeroParts>? ranges)
    {
        foreach (HeroParts parts in ranges ?? [])
        {
            for (int index = parts.Range.X; index <= parts.Range.Y; index++)
                yield return new GachaItem(new Item(type, index.ToText(), parts.Amount.X, parts.Amount.Y), parts.Weight);
        }
    }

    /// <summary>One box: entries that stand as they are, then ranges of heads and of bodies.</summary>
    public sealed class SimpleGachaStruct
    {
        public string UID = "";
        public List<GachaItem> Items = [];
        public List<HeroParts>? HeadData;
        public List<HeroParts>? BodyData;
    }

    /// <summary>A run of parts that share their odds.</summary>
    public sealed class HeroParts
    {
        /// <summary>The first and the last mesh index.</summary>
        public Int2 Range;

        /// <summary>The least and the most pieces of a draw.</summary>
        public Int2 Amount;

        /// <summary>The weight of each part of the run.</summary>
        public int Weight;
    }
}
