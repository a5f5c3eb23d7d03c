/*
 * Follows the level progress of the hero given to Init until OnDestroy unsubscribes. The first
 * display and later changes both go through UpdateLvlProgress.
 */
namespace KT;

/// <summary>The user's level, and the experience towards the next.</summary>
public sealed class UILvlProgress : Component
{
    private const float FillSeconds = 0.5f;

    private CombatPawn? MyHero;

    public required Slider ProgressSlider { get; init; }

    public required Label LevelLabel { get; init; }

    public void Init(CombatPawn? hero)
    {
        MyHero = hero;
        if (hero is null)
            return;
        hero.Levels.EventOnProgressChange += MyHero_EventOnExpChange;
        UpdateLvlProgress(hero.Levels.CurrentLevel, 0, hero.Levels.CurrentInterval);
    }

    protected override void OnDestroy() => MyHero?.Levels.EventOnProgressChange -= MyHero_EventOnExpChange;

    private void MyHero_EventOnExpChange(
        Item interval, int currentAmount, int currentLevel, int deltaSteps, List<Item>? reward) =>
        UpdateLvlProgress(currentLevel, currentAmount, interval);

    private void UpdateLvlProgress(int level, int currentAmount, Item? interval)
    {
        // Without an interval the bar and label stay as they are. Otherwise the bar spans it: from
        // 100 to 250, an amount of 175 fills half.
        if (interval is null)
            return;
        (ProgressSlider.Min, ProgressSlider.Max) = (interval.Amount, interval.MaxAmount);
        // Stops a fill still under way, which would pull the value towards the older amount.
        ProgressSlider.KillTweens();
        ProgressSlider.ValueTo(currentAmount, FillSeconds);
        LevelLabel.Text = $"{Locale.GetText("SID_LVL")}  {level.ToText()}";
    }
}
