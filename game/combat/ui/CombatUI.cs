/*
 * Runs the battle screen from the start of a match to its end: OnCombatInitComplete starts the
 * clock and fills the counters, HandleKill refreshes them, and OnCombatEnd stops the clock and
 * swaps the play view for the result. ShowRevivePanel hides the controls for the length of an
 * offer and gives the panel ShowCombatUI to bring them back.
 */
namespace KT;

/// <summary>The root of the battle screen: the timer and the counters, and the hand-over to the feed and the panels.</summary>
public sealed class CombatUI : Component
{
    private int TimerTime;

    /// <summary>The controls, hidden while the revive offer is up.</summary>
    public required CanvasGroup OverlayGroup { get; init; }

    public required SettingsPanel SettingsPanel { get; init; }

    public required RevivePanel RevivePanel { get; init; }

    public required UICombatEnd UICombatEnd { get; init; }

    public required UICombatEvents UICombatEvents { get; init; }

    /// <summary>Everything that is shown during play.</summary>
    public required SceneObject InCombatUI { get; init; }

    public required Label TimerText { get; init; }

    public KillStreak? KillStreak { get; init; }

    public required Label KillsStatLabel { get; init; }

    public required Label LeftStatLabel { get; init; }

    public void OnCombatInitComplete(CombatState state)
    {
        TimerTime = 0;
        StartRoutine(Timer());
        UpdateStatsCorner(state);
    }

    public void HandleKill(CombatState state, FCombatPlayer deadHero, CombatPawn? killer, int killerID)
    {
        UICombatEvents.AddEventEntry(deadHero, killer?.FCPlayer);
        UpdateStatsCorner(state);
        KillStreak?.TrySetNewStreak(state, killerID);
    }

    public void UpdateStatsCorner(CombatState state)
    {
        // Until the statistics hold an entry for the user, the kills label keeps its text.
        if (state.CStatistics.Data.TryGetValue(CombatID.User, out CombatPlayerStatistics? user))
            KillsStatLabel.Text = user.Kills.ToText();
        LeftStatLabel.Text = state.RemainedPlayersCount().ToText();
    }

    public void AddStreakEventEntry(CombatPawn? hero, string text, Color color) =>
        UICombatEvents.AddStreakEntry(hero?.FCPlayer, text, color);

    public void ShowRevivePanel(Item cost, Action reviveCallback, Action exitCallback)
    {
        ShowControls(false);
        // The panel calls ShowCombatUI when it starts to close, so the controls return whether the
        // user revives or not.
        RevivePanel.Init(cost, reviveCallback, exitCallback, ShowCombatUI);
    }

    public void ShowCombatUI() => ShowControls(true);

    public void OnCombatEnd(CombatGameMode.CombatResult result)
    {
        UICombatEnd.Init(result);
        InCombatUI.SetActive(false);
        SettingsPanel.SetObjectActive(false);
        StopAllRoutines();
    }

    public void OnMenuClick() => SettingsPanel.Show();

    private void ShowControls(bool shown)
    {
        // Alpha alone would leave invisible controls that still take hits, so all three values
        // change together.
        OverlayGroup.Interactable = OverlayGroup.BlocksHits = shown;
        OverlayGroup.Alpha = shown ? 1 : 0;
    }

    private IEnumerator<Wait> Timer()
    {
        while (TimerTime >= 0)
        {
            // Shows the value, then adds one: 0 at first, 1 a second later. The loop is ended by
            // StopAllRoutines in OnCombatEnd.
            TimerText.Text = TimerFormat.TimeWithoutLocale(TimerTime++);
            yield return Wait.Seconds(1);
        }
    }
}
