/*
 * Plays the reveal as a chain in which each step starts the next. Init builds the reward views at
 * scale 0 and fades in the background; the end of the fade enables the chest's animator, whose
 * clip event reaches OnBoom through AnimatedChest, and OnBoom scales the views up one after
 * another, with the collect button last. Collecting hands the currency views to the lobby screen,
 * fades the panel out and destroys it. A panel serves for one opening, since isCollected is never
 * reset.
 */
namespace KT;

/// <summary>
/// The reveal of an opened box: the chest bursts, the rewards pop up, and collecting sends the currency flying.
/// </summary>
public sealed class OpenedBoxPanel : Panel
{
    /// <summary>
    /// Holds only the hard and soft currency views, which the lobby screen receives on collecting;
    /// other rewards are shown but not added.
    /// </summary>
    private readonly List<UIResView> ResList = [];
    private bool isCollected;

    public required CanvasGroup Background { get; init; }

    public required Animator Animator { get; init; }

    public required UIAnimatedItem AnimatedChest { get; init; }

    public required SceneObject BoxShadow { get; init; }

    public required Image BoxImage { get; init; }

    /// <summary>The collect button.</summary>
    public required SceneObject Button { get; init; }

    public required ShowHideElement LightImage { get; init; }

    /// <summary>Holds the reward views.</summary>
    public required Transform Parent { get; init; }

    public required Template<UIResView> ResView { get; init; }

    public required Template<UIInventoryItemView> WardrobeItem { get; init; }

    public required Curve Curve { get; init; }

    /// <summary>Seconds from one reward to the next.</summary>
    public float Delay { get; init; } = 0.5f;

    public float StartDelay { get; init; } = 0.5f;

    public float Duration { get; init; } = 0.5f;

    public float AnimSpeedUpValue { get; init; } = 7;

    public required List<Sprite> SupplyBoxPieces { get; init; }

    public required List<Sprite> CommonBoxPieces { get; init; }

    public required List<Sprite> UncommonBoxPieces { get; init; }

    public required List<Sprite> RareBoxPieces { get; init; }

    public required List<Sprite> EpicBoxPieces { get; init; }

    public required List<Sprite> LegendaryBoxPieces { get; init; }

    public required List<Image> Pieces { get; init; }

    public void Init(FLootBox myBox, List<Item> reward)
    {
        Animator.Speed = 1;
        Background.Alpha = 0;
        SetObjectActive(true);
        Button.Find<NeedClickButton>()?.TurnOffForever();
        Button.Transform.LocalScale = Vector3.Zero;
        // Must be set before the animator is enabled, because a burst event without a callback
        // does nothing and the rewards would stay at scale 0.
        AnimatedChest.SetCallback(OnBoom);
        SetSprite(myBox.UID);
        Background.FadeTo(1, 0.5f).OnComplete(InitChestAnimaton);

        foreach (Item item in reward)
        {
            if (item.IsResource())
                SetResource(item);
            else
                SetWardrobeItem(item);
        }

        InitPieces(myBox);
    }

    /// <summary>
    /// Only the animator runs faster; the delays between rewards come from the fields and stay as
    /// they are.
    /// </summary>
    public void SpeedUpAnimation() => Animator.Speed = AnimSpeedUpValue;

    public void OnCollectClick()
    {
        // A second click during the fade would send the stars twice.
        if (isCollected)
            return;

        isCollected = true;
        Background.FadeTo(0, 0.3f).OnComplete(DestroyOnClose);
        // The views are handed over while the fade is still running, because the panel is
        // destroyed when it ends.
        LobbyGameMode.Screen?.SetResVFX(ResList);
    }

    private void SetSprite(string? uid) => BoxImage.ShowBox(uid);

    private void SetResource(Item item)
    {
        UIResView view = ResView.Instantiate(Parent).Scaled(0);
        view.SetForReward(item);
        if (item.UID is Constants.Inv.Hard or Constants.Inv.Soft)
            ResList.Add(view);
    }

    private void SetWardrobeItem(Item item) => WardrobeItem.Instantiate(Parent).Scaled(0).InitForReward(item);

    private void InitPieces(FLootBox box)
    {
        if (box.IsEmpty())
            return;

        List<Sprite>? sprites = box.UID switch
        {
            "SUPPLY_1" => SupplyBoxPieces,
            "CommonBox" => CommonBoxPieces,
            "UncommonBox" => UncommonBoxPieces,
            "RareBox" => RareBoxPieces,
            "EpicBox" => EpicBoxPieces,
            "LegendaryBox" => LegendaryBoxPieces,
            _ => null,
        };
        // An unknown kind of box gives null here, and null differs from any count, so it ends in
        // the error as well. The list must match Pieces one to one, or the loop below could run
        // past its end. On an error the pieces keep the sprites they had.
        if (sprites?.Count != Pieces.Count)
        {
            Log.Error("Something went wrong! Opening box panel!", this);
            return;
        }

        for (int i = 0; i < Pieces.Count; i++)
            Pieces[i].Sprite = sprites[i];
    }

    private void InitChestAnimaton()
    {
        Animator.Enabled = true;
        BoxShadow.SetActive(true);
    }

    private void OnBoom()
    {
        BoxShadow.SetActive(false);
        LightImage.Show();
        PopUpNewItems();
    }

    private void PopUpNewItems()
    {
        // With the default values and three rewards, the views start at 0.5, 1 and 1.5 seconds and
        // the button at 2, just as the last view reaches full size. With no rewards the button
        // waits for StartDelay alone.
        float delay = StartDelay;
        foreach (Transform view in Parent.Children)
        {
            view.ScaleTo(1, Duration).After(delay).Eased(Curve)
                .OnStart(() => Audio.I?.PlaySound("RewardPop", -1, Audio.ESFXType.UI));
            delay += Delay;
        }

        // The NeedClickButton that Init turned off comes on only when the button has finished
        // growing.
        Button.Transform.ScaleTo(1, 0.4f).After(delay).Eased(Ease.OutBack)
            .OnComplete(() => Button.Find<NeedClickButton>()?.TurnOn());
    }

    private void DestroyOnClose()
    {
        // The screen is told before the object goes; outside the lobby Screen is null and only the
        // destruction takes place.
        LobbyGameMode.Screen?.Despawn(this);
        SceneObject.Destroy();
    }
}
