namespace HXPlugin;

/// <summary>Turns a box identifier into randomly drawn rewards. For an identifier that no box has, the answer is null.</summary>
public sealed class Gacha : Component
{
    public List<GachaMultiBox> MultiBoxes { get; private set; } = [];

    public List<GachaBox> GachaBoxes { get; private set; } = [];

    public void Init(GachaConfigSO config)
    {
        MultiBoxes = config.MultiBoxes;
        GachaBoxes = [];
        foreach (BoxData data in config.Boxes)
        {
            var box = new GachaBox();
            box.InitBoxWithData(data);
            GachaBoxes.Add(box);
        }
    }

    public bool HasBox(string? boxUID) => FindBox(boxUID) is not null;

    public List<Item>? OpenBox(string? boxUID, int amount) => FindBox(boxUID)?.OpenBox(amount);

    public List<Item>? GetPossibleReward(string? boxUID) => FindBox(boxUID)?.GetPossibleRewards();

    public GachaMultiBox? GetMultiBox(string? uid) => GachaMultiBox.Find(MultiBoxes, uid);

    /// <summary>Empty for an unknown multi-box.</summary>
    public List<Item> OpenMultiBox(string? uid) =>
        [.. (GetMultiBox(uid)?.GachaBoxes ?? []).SelectMany(box => OpenBox(box.UID, Rng.Range(box.Amount, box.MaxAmount)) ?? [])];

    private GachaBox? FindBox(string? boxUID) => GachaBoxes.Find(box => box.UID == boxUID);
}
