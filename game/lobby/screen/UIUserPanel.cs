/*
 * Draws the player's rating as a bar with a text, and lets the name be edited in place. OnStart
 * takes the user, subscribes to the rating's progress and draws once by hand, so the bar is filled
 * before the first change; each change then redraws it through DrawRating. CurrentUserName holds
 * the last accepted name, to which a rejected edit falls back.
 */
namespace KT;

/// <summary>The player's name, level and rating bar, and the dot that tells of a reward waiting on the road.</summary>
public sealed class UIUserPanel : Component
{
    public const int LongestName = 15;

    private const int ShortestName = 5;

    private string CurrentUserName = "";
    private User? user;

    public required SceneObject Notification { get; init; }

    public required Label RatingLabel { get; init; }

    public required Label UserLevelText { get; init; }

    public required Slider SliderBar { get; init; }

    public required TextField NameField { get; init; }

    public void OnEndEditName()
    {
        // Lengths from 5 to 15 pass, both ends included, and spaces count as characters.
        if (NameField.Text.Length is < ShortestName or > LongestName)
        {
            NameField.Text = CurrentUserName;
            Log.Error("Wrong name", this);
            return;
        }

        CurrentUserName = NameField.Text;
        user?.Data.Name = CurrentUserName;
        LayoutGroup.Rebuild(NameField.Transform);
    }

    public void SetNotification(bool bActive) => Notification.SetActive(bActive);

    protected override void OnStart()
    {
        if (!KTGameInstance.Exist)
            return;

        user = KTGameInstance.I.Usr;
        AProgress rating = user.RatingProgress;
        rating.EventOnProgressChange += OnProgressChange;
        DrawRating(rating.CurrentInterval, rating.CurrentAmount);
        NameField.Text = CurrentUserName = user.Data.Name;
        UserLevelText.Text = (rating.CurrentLevel + 1).ToText();
    }

    protected override void OnDestroy() => user?.RatingProgress.EventOnProgressChange -= OnProgressChange;

    private void OnProgressChange(Item interval, int amount, int level, int deltaLevel, List<Item>? reward) =>
        DrawRating(interval, amount);

    private void DrawRating(Item? interval, int amount)
    {
        // A null interval has no bounds to draw, so the bar is emptied without reading them.
        if (interval is null)
        {
            RatingLabel.Text = "0";
            SliderBar.Value = 0;
            return;
        }

        (SliderBar.Min, SliderBar.Max, SliderBar.Value) = (interval.Amount, interval.MaxAmount, amount);
        // The text counts from zero while the bar counts from the interval's start: with an
        // interval of 100 to 200 and an amount of 150, the text has 150 and 200, and the bar
        // stands half way.
        RatingLabel.Text = $"{amount.ToText()}/{interval.MaxAmount.ToText()}";
    }
}
