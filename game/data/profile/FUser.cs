using System.Diagnostics.CodeAnalysis;

namespace KT;

/// <summary>The saved part of the profile that is no item: name, statistics and equipment.</summary>
/// <remarks>A member that a saved record lacks, or holds as null, keeps a new player's value, so the rest survives.</remarks>
public sealed class FUser
{
    [AllowNull]
    public string Name { get; set => field = value ?? field; } = "Player";

    [AllowNull]
    public Stats StatsData { get; set => field = value ?? field; } = new()
    {
        Data = new()
        {
            [Constants.UserStatsUIDs.TotalBattles] = 0,
            [Constants.UserStatsUIDs.TotalWins] = 0,
            [Constants.UserStatsUIDs.TotalKills] = 0,
        },
    };

    [AllowNull]
    public HeroData Hero { get; set => field = value ?? field; } = new();

    public static FUser New() => new();

    public float GetStat(string? statUID) => StatsData.Get(statUID);

    public float UpdateStat(string? statUID, float delta, bool bSet = false) => StatsData.Update(statUID, delta, bSet);
}
