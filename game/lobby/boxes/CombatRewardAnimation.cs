namespace KT;

/// <summary>On coming home from a battle: the box that was won flies into its slot, and the rating to its bar.</summary>
public sealed class CombatRewardAnimation : Component
{
    private const float FlightSeconds = 0.5f;

    private UILootBox Lootbox = null!;
    private Item? RatingItem;

    public required Image MainImage { get; init; }

    /// <summary>Starts large; at scale 1 it has the size of the picture in a slot.</summary>
    public required Transform TToMove { get; init; }

    public required SceneObject LootboxPart { get; init; }

    /// <summary>Unused: the rating's stars are the lobby screen's.</summary>
    public Transform? StarPrefab { get; init; }

    public required CanvasGroup CGroup { get; init; }

    public required CanvasGroup Overlay { get; init; }

    public void Init(List<UILootBox>? boxes)
    {
        CalcRating(KTGameInstance.Exist ? KTGameInstance.I.LastReward : null);
        if (boxes?.Find(view => !string.IsNullOrEmpty(view.IsThisNew())) is { } slot)
            SetLootboxAnimation(slot, slot.IsThisNew());
        else
            LaunchRating();
    }

    private void CalcRating(List<Item>? reward) =>
        RatingItem = reward?.Find(item => item.UID == Constants.Inv.Rating) ?? RatingItem;

    private void SetLootboxAnimation(UILootBox slot, string? boxUID)
    {
        SetObjectActive(true);
        CGroup.Alpha = 0;
        CGroup.FadeTo(1, 0.5f).OnComplete(StartGlow);
        Lootbox = slot;
        MainImage.ShowBox(boxUID);
        LootboxPart.SetActive(true);
    }

    private void StartGlow() => CallLater(1, Dissapear);

    private void Dissapear()
    {
        Overlay.FadeTo(0, 0.25f);
        Vector3 bend = Vector3.UnitY * Rng.Range(120f, 450f);
        TToMove.ArcTo(Lootbox.BoxImage.Transform.Position, bend, FlightSeconds).OnComplete(OnComplete);
        TToMove.ScaleTo(1, FlightSeconds);
        LaunchRating();
    }

    private void OnComplete()
    {
        Lootbox.SetIdle();
        SetObjectActive(false);
    }

    private void LaunchRating()
    {
        if (RatingItem is { Amount: > 0 })
            LobbyGameMode.Screen?.SetResVFXForItem(Transform.Position, RatingItem);
    }
}
