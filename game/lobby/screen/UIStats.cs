/*
 * Copies six counters from the game instance into labels, once at each enabling, so a counter that
 * changes while the panel stays open shows at the next enabling.
 */
using static KT.Constants;

namespace KT;

/// <summary>Fills in the player's statistics each time their panel opens.</summary>
public sealed class UIStats : Component
{
    public required Label TotatBattles { get; init; }

    public required Label TotalWins { get; init; }

    public required Label TotalKills { get; init; }

    public required Label DoubleKills { get; init; }

    public required Label TrippleKills { get; init; }

    public required Label GunsCollected { get; init; }

    protected override void OnEnable()
    {
        // Without a game instance there is nothing to read, and the labels keep the text they had.
        if (!KTGameInstance.Exist)
            return;

        static string Stat(string key) => KTGameInstance.GetStat(key).ToText();
        TotatBattles.Text = Stat(UserStatsUIDs.TotalBattles);
        TotalWins.Text = Stat(UserStatsUIDs.TotalWins);
        TotalKills.Text = Stat(UserStatsUIDs.TotalKills);
        DoubleKills.Text = Stat(UserStatsUIDs.DoubleKills);
        TrippleKills.Text = Stat(UserStatsUIDs.TrippleKills);
        GunsCollected.Text = Stat(UserStatsUIDs.GunsCollected);
    }
}
