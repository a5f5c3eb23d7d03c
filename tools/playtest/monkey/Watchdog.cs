/*
 * Checks a running game from outside, by sampling: each call of Inspect looks for negative
 * holdings and flaws on show, then works out the current screen and fails if the game seems stuck.
 * Both time limits are measured in the rig's StepsTaken, which runs on across restarts. A screen
 * that comes and goes between two calls is not noticed. ProfileOf is separate and keeps no state.
 */
using System.Text.Json;
using Skerry;

namespace Kestrel.Playtest;

/// <summary>Watches a game for what must never happen, however it is played, and notes which screens it reaches.</summary>
public sealed class Watchdog(GameRig rig)
{
    private const long MostStepsWithoutAButton = 30 * Clock.StepsPerSecond;
    private const long MostStepsOnOneScreen = 10 * 60 * Clock.StepsPerSecond;

    /// <summary>
    /// The serializer leaves out public fields unless told otherwise, and a difference in them
    /// would then go unseen.
    /// </summary>
    private static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    private string screen = "";
    private long screenSince;
    private long lastButtonAt;

    public SortedSet<string> Screens { get; } = [];

    /// <summary>All that must come back the same after a restart.</summary>
    public static string ProfileOf(GameRig rig)
    {
        AProgress rating = rig.User.RatingProgress;
        // The holdings are sorted as text, so that a mere change in their order does not count as
        // a difference.
        object?[] profile =
        [
            rig.User.Data,
            Holdings(rig).Select(item => item.ToString()).Order(StringComparer.Ordinal),
            new[] { rating.CurrentAmount, rating.CurrentLevel, rating.ClaimedReward },
            rig.Game.LBController.PlayerBoxes,
        ];
        return JsonSerializer.Serialize(profile, WithFields);
    }

    public void Inspect()
    {
        if (Holdings(rig).FirstOrDefault(item => item.Amount < 0) is { } debt)
            throw new PlaytestException($"A holding is negative: {debt}");
        if (Proofreader.FindFlaws(rig).FirstOrDefault() is { } flaw)
            throw new PlaytestException(flaw);

        string now = CurrentScreen();
        if (now != screen)
            (screen, screenSince) = (now, rig.StepsTaken);
        Screens.Add(screen);

        // A young runtime counts as having a button, so after a start the limit begins to run only
        // once 30 seconds of steps are over, and failure comes after about 60.
        if (rig.LiveButtons().Count > 0 || rig.Runtime.StepCount < MostStepsWithoutAButton)
            lastButtonAt = rig.StepsTaken;
        if (rig.StepsTaken - lastButtonAt > MostStepsWithoutAButton || rig.StepsTaken - screenSince > MostStepsOnOneScreen)
            throw new PlaytestException($"There is no way on from {screen}.");
    }

    /// <summary>
    /// Empty while there is no data, so that the callers need no check of their own.
    /// </summary>
    private static IEnumerable<Item> Holdings(GameRig rig) =>
        rig.User.Inv.AllItems.Data?.Values.SelectMany(items => items.Values) ?? [];

    /// <summary>
    /// The first arm that fits decides: a Panel must be shown as well as active, save for
    /// OpenedBoxPanel, which need only be active.
    /// </summary>
    private static bool IsOpenScreen(Component component) => component.IsActiveAndEnabled && component switch
    {
        Panel panel => panel.IsPanelShown || panel is OpenedBoxPanel,
        TipCardAds adverts => adverts.Card.IsActiveAndEnabled,
        LobbyGameMode lobby => lobby.bMatchSearching,
        _ => component is UIShopPanel or UICombatEnd or UILoaderBetween,
    };

    /// <summary>The frontmost panel that is open, or else the scene.</summary>
    private string CurrentScreen() =>
        rig.Scene.FindAll<Component>().Where(IsOpenScreen)
            .OrderBy(open => open.SceneObject.FindInParents<Canvas>()?.Order ?? 0)
            .LastOrDefault()?.SceneObject.Name
        ?? rig.Scene.Name;
}
