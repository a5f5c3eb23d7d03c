namespace KT;

/// <summary>
/// Plays out a search for opponents. There is no network: the count is made up, and the search always succeeds.
/// </summary>
public sealed class MatchSearchController : Component
{
    private Routine? search;

    public delegate void OnSearchResult(bool bSuccess);

    public event OnSearchResult? EventOnSearchResult;

    public required UIMatchSearch SearchUI { get; init; }

    /// <summary>Players found (x) and sought (y).</summary>
    public Int2 BattlersCounter { get; private set; }

    public float RemainedSearchTime { get; private set; }

    public void Search(int maxPlayersToSet, float searchTime)
    {
        SearchUI.Show();
        RemainedSearchTime = searchTime;
        BattlersCounter = new Int2(0, maxPlayersToSet);
        search = StartRoutine(SearchRoutine());
    }

    /// <summary>Does nothing once the search has ended: after a success the battle is already on its way.</summary>
    public void Cancel()
    {
        if (search is not { IsRunning: true })
            return;

        SearchUI.Hide();
        search.Stop();
        EventOnSearchResult?.Invoke(false);
    }

    protected override void OnUpdate() => RemainedSearchTime -= Clock.Delta;

    private IEnumerator<Wait> SearchRoutine()
    {
        ChangeCount(Rng.Range(0, BattlersCounter.Y / 3));
        while (true)
        {
            yield return Wait.Seconds(Rng.Range(0.25f, 1.5f));
            bool timeIsUp = RemainedSearchTime <= 0;
            int delta = timeIsUp ? BattlersCounter.Y - BattlersCounter.X : GetBattlersDelta();
            if (delta != 0)
                ChangeCount(delta);
            if (timeIsUp)
                break;
        }

        EventOnSearchResult?.Invoke(true);
    }

    /// <summary>Late in a search someone may leave, and the last place is never filled before the time is up.</summary>
    private int GetBattlersDelta()
    {
        (int found, int sought) = BattlersCounter;
        int lowest = Maths.CeilToInt(found * -0.1f);
        int highest = Maths.CeilToInt(sought * 0.15f);
        return Math.Clamp(Rng.Range(lowest, sought - found), lowest, highest);
    }

    private void ChangeCount(int delta)
    {
        BattlersCounter = BattlersCounter with { X = BattlersCounter.X + delta };
        SearchUI.UpdateBattlersCount(BattlersCounter.X, BattlersCounter.Y, delta);
    }
}
