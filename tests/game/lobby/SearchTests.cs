namespace Kestrel.Tests;

public sealed class SearchTests : IDisposable
{
    private const float SearchSeconds = 30;

    private readonly GameRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Up to a third of the places are filled at once. Until the time is up the count rises by at most 15 % of the places,
    /// may fall by a tenth of itself, and leaves the last place empty; then it jumps to the full count.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 2)]
    [InlineData(22, -2, 4)]
    public void The_players_found_climb_by_small_steps_and_fill_the_battle_only_when_the_time_is_up(
        int places, int lowestStep, int highestStep)
    {
        rig.StartInLobby();
        MatchSearchController search = LobbyGameMode.I.MSearch;
        int results = 0;
        search.EventOnSearchResult += success => results += success ? 1 : 100;
        var steps = new List<int>();

        for (int round = 1; round <= 4; round++)
        {
            search.Search(places, SearchSeconds);
            rig.Step();
            int found = Shown(search);
            Assert.InRange(found, 0, Math.Max(places / 3 - 1, 0));
            Assert.Equal(places.ToText(), search.SearchUI.BattlersMaxLabel.Text);

            while (results < round)
            {
                rig.Step();
                int now = Shown(search);
                if (now == found)
                    continue;

                if (search.RemainedSearchTime > 0)
                {
                    Assert.InRange(now - found, Maths.CeilToInt(found * -0.1f), highestStep);
                    Assert.True(now < places, $"{now} of {places} found with {search.RemainedSearchTime} s to go");
                    steps.Add(now - found);
                }
                else
                {
                    Assert.Equal(places, now);
                }

                found = now;
            }

            Assert.Equal((round, places), (results, found));
            Assert.True(search.RemainedSearchTime is <= 0 and > -1.5f);
        }

        Assert.Equal((lowestStep, highestStep), (steps.Min(), steps.Max()));
    }

    private static int Shown(MatchSearchController search) => search.SearchUI.BattlersCurrentLabel.Text.ToInt();
}
