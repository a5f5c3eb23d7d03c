namespace KT;

/// <summary>Brings up the rate-us prompt on entering the lobby, once the player has won often enough.</summary>
public sealed class KTRateUsController : RateUsController
{
    public int TotalWinsRequrement { get; init; } = 3;

    protected override bool ShowRateUsCondition(int intParam, bool boolParam, float floatParam) =>
        intParam >= TotalWinsRequrement;

    protected override void OnStart()
    {
        if (KTGameInstance.Exist)
            ShowRateUs((int)KTGameInstance.GetStat(Constants.UserStatsUIDs.TotalWins), false, 0);
    }
}
