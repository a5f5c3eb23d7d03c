/*
 * Draws one step of the rating road and pays its reward out. Init picks the picture by the kind of
 * reward, then sets the bar and the claim button by comparing the level's threshold with the
 * current interval. A tap walks back along Previous to the first element and pays forward from
 * there, so claims are recorded in ascending order. The claim button's active state doubles as the
 * record of what is still owed, for Init's answer and for that walk.
 */
namespace KT;

/// <summary>One level of the rating road: its threshold, its reward and its stretch of the bar.</summary>
public sealed class UIRoadmapElement : Component
{
    private static readonly Color BoxNameColor = new(1, 0.855f, 0.058f);

    private AProgress.Level? Level;
    private Action<UIRoadmapElement>? OnClaimClick;
    private int Idx;
    private bool bClaimed;

    public required SceneObject ClaimButton { get; init; }

    public required UIInventoryItemView HeroView { get; init; }

    public required Image LootBoxImage { get; init; }

    public required Label AmountText { get; init; }

    public required SceneObject Checkmark { get; init; }

    /// <summary>Lights the element up once the rating has come this far.</summary>
    public required SceneObject Reached { get; init; }

    public required Slider Slider { get; init; }

    public required Gradient Grad { get; init; }

    public required Label LevelNum { get; init; }

    public required Label ReqNum { get; init; }

    public required Sprite NextLeagueSprite { get; init; }

    /// <summary>The element of the level before this one.</summary>
    public UIRoadmapElement? Previous { get; set; }

    /// <summary>Draws the element, and answers whether its reward can be claimed.</summary>
    public bool Init(AProgress.Level? level, AProgress userProgress, int idx, Action<UIRoadmapElement> onClaimClick)
    {
        (OnClaimClick, Level, Idx) = (onClaimClick, level, idx);
        // The stored claim is the highest index paid: with 3 stored, elements 0 to 3 count as
        // claimed and 4 does not.
        bClaimed = userProgress.ClaimedReward >= idx;
        if (level is null)
            return false;

        if (string.IsNullOrEmpty(level.Reward?.Type))
            LootBoxImage.SetObjectActive(true);
        else if (level.Reward.IsResource())
            SetResource(level.Reward);
        else if (level.Reward.IsLootBox())
            SetLootbox(level.Reward);
        else
            SetHero(level.Reward);

        // The interval's Amount is compared as the threshold of the level the player stands on, so
        // equality marks the current level.
        if (level.Required == userProgress.CurrentInterval.Amount)
            SetCurrent(level, userProgress);
        else if (level.Required < userProgress.CurrentInterval.Amount)
            SetPassed();
        else
            SetNotThereYet();

        Reached.SetActive(level.Required <= userProgress.CurrentInterval.Amount);
        LevelNum.Text = (idx + 1).ToText();
        ReqNum.Text = idx == 0 ? Locale.GetText("SID_START") : level.Required.ToText();
        // The button is set only for levels already reached; for a later one, this is the state
        // the template gave it.
        return ClaimButton.ActiveSelf;
    }

    public void OnClaimButtonClick() => ClaimUpToHere();

    public void SetPointer(RectTransform pointer)
    {
        pointer.SetParent(Grad.Transform, keepWorldPlacement: true);
        pointer.AnchoredPosition = new Vector2(0, -128);
    }

    /// <summary>Makes this the element that closes the road.</summary>
    public void SetLast()
    {
        // Init returns before drawing anything for a null level, so whatever sets this element
        // apart from its template is done here.
        Slider.SetObjectActive(false);
        LevelNum.Text = "";
        ReqNum.Text = Locale.GetText("SID_NEXT_LEAGUE");
        SetSprite(NextLeagueSprite);
    }

    /// <summary>
    /// Only the highest claimed level is stored, so the lower ones are paid first. False when a reward could not be paid;
    /// nothing from there on counts as claimed.
    /// </summary>
    private bool ClaimUpToHere()
    {
        // Without a Previous the result is null, not false, and the claim goes on. With 1 and 2
        // paid, a tap on 4 goes back to the start, then pays 3 and 4; if 3 fails, 4 stays unpaid.
        if (Previous?.ClaimUpToHere() == false)
            return false;
        // An inactive button means claimed already or nothing to pay, which must not stop the
        // elements after it.
        if (!ClaimButton.ActiveSelf)
            return true;
        if (!PayReward())
            return false;

        User user = KTGameInstance.I.Usr;
        // Recorded only once the payment has succeeded, and saved for each element, so a failure
        // further on keeps the earlier claims.
        user.RatingProgress.ClaimReward(Idx);
        SetRewardClaimed(true);
        OnClaimClick?.Invoke(this);
        user.Save();
        return true;
    }

    private bool PayReward()
    {
        // A level without a reward counts as paid, so it can be marked as claimed and the walk can
        // pass it.
        if (Level?.Reward is not { Type.Length: > 0 } reward)
            return true;

        if (!reward.IsLootBox())
        {
            Rewards.Grant(reward, LootBoxImage);
            return true;
        }

        // The controller's answer decides whether the level counts as paid.
        if (Rewards.GetBoxToOpen(reward.UID) is { } box)
            return KTGameInstance.I.LBController.OpenBox(box, 1);
        Log.Error($"Unable to find loot box by UID: {reward.UID}", this);
        return false;
    }

    private void SetResource(Item reward) =>
        ShowReward(ItemPictures.ShopFolder, ItemPictures.SmallestPack(reward), $"+{reward.Amount.ToText()}");

    private void SetLootbox(Item reward)
    {
        ShowReward(reward.Type, reward.UID, Locale.GetText($"SID_{reward.UID}"));
        AmountText.Color = BoxNameColor;
    }

    private void ShowReward(string? folder, string? picture, string caption)
    {
        Assets.I.LoadSpriteByName(folder, picture, SetSprite);
        AmountText.Text = caption;
        AmountText.SetObjectActive(true);
    }

    private void SetHero(Item reward)
    {
        HeroView.SetObjectActive(true);
        HeroView.InitForReward(reward);
    }

    private void SetSprite(Sprite? sprite)
    {
        // A null sprite keeps the picture that is there, and the image is shown either way.
        LootBoxImage.Sprite = sprite ?? LootBoxImage.Sprite;
        LootBoxImage.SetObjectActive(true);
    }

    private void SetCurrent(AProgress.Level level, AProgress progress)
    {
        SetRewardClaimed(bClaimed);
        SetCurrentSlider(level, progress);
    }

    /// <summary>
    /// The share of the way from this threshold to the interval's end: threshold 100, end 200 and
    /// rating 150 give 0.5.
    /// </summary>
    private void SetCurrentSlider(AProgress.Level level, AProgress progress) =>
        Slider.Value = ((float)progress.CurrentAmount - level.Required) / (progress.CurrentInterval.MaxAmount - level.Required);

    private void SetPassed()
    {
        Slider.Value = 1;
        // Equal ends turn the gradient into one flat colour.
        Grad.End = Grad.Start;
        SetRewardClaimed(bClaimed);
    }

    private void SetNotThereYet() => Slider.Value = 0;

    private void SetRewardClaimed(bool claimed)
    {
        // The first level is the road's start and pays nothing.
        bool pays = Idx > 0 && Level is not null;
        ClaimButton.SetActive(pays && !claimed);
        Checkmark.SetActive(pays && claimed);
    }
}
