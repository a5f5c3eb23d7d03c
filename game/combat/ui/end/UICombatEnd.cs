using System.Globalization;
using Skerry;

namespace KT;

/// <summary>
/// The end screen: place, kills and time, then the show of the rewards, which the profile has received already.
/// </summary>
public sealed partial class UICombatEnd : Component
{
    public required Label TimeText { get; init; }

    public required Label KillsText { get; init; }

    public required Label PlaceStat { get; init; }

    /// <summary>The notice that all loot-box slots are full.</summary>
    public required SceneObject FullSlotsGO { get; init; }

    /// <summary>The screen's animated parts.</summary>
    public required IReadOnlyList<ShowHideElement> ShowHideElems { get; init; }

    public void Init(CombatGameMode.CombatResult result)
    {
        CombatState state = CombatGameMode.Current?.CState ?? new CombatState();
        CombatPlayerStatistics stats = result.PlayerStats;
        SetObjectActive(true);
        KillsText.Text = stats.Kills.ToText();
        PlaceStat.Text = "#" + (stats.Place == CombatPlayerStatistics.NotPlaced ? LastPlace(state) : stats.Place).ToText();
        TimeText.Text = TimeSpan.FromSeconds(state.CStatistics.ElapsedTime).ToString(@"mm\:ss", CultureInfo.InvariantCulture);

        PerfPercent = stats.Perfomance;
        Achieves = stats.Achievements ?? [];
        PerfRewards = result.RewardLevels;
        foreach (Item reward in result.Reward)
        {
            if (reward.UID == Constants.Inv.Rating)
                RatingAmountTotal = reward.Amount - Achieves.Count;
            if (reward.IsLootBox())
                bSlotsFull = reward.MaxAmount == -1;
        }

        CombatSounds.Play("Win");
        PlaceChests();
        FullSlotsGO.SetActive(bSlotsFull);
        Show();
    }

    /// <summary>Starts the bar and brings the parts in.</summary>
    public void Show()
    {
        SetPerfSlider();
        foreach (ShowHideElement element in ShowHideElems)
            element.Show();
    }

    public void OnHomeClick()
    {
        if (AdsManager.ShowInter(SceneObject, _ => GoHome(), Constants.AdPlacement.AfterCombat) != AdsManager.EResultCode.OK)
            GoHome();
    }

    public void GoHome()
    {
        CombatGameMode.Current?.OnHomeClick();
        PerfSlider.KillTweens();
        RatingValue.Transform.KillTweens();
        foreach (Transform star in StarsParent.Children)
            star.KillTweens();
    }

    /// <summary>For a user who left before anyone was placed: behind everyone else who is still in the match.</summary>
    private static int LastPlace(CombatState state) =>
        state.RemainedPlayersCount() + (state.GetPlayerHero() is { Live: true } ? 0 : 1);
}
