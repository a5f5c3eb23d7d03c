using Skerry;

namespace Kestrel.Tests;

public sealed class AdSupplyTests
{
    private static readonly AdSupply.Terms Sure =
        new(FillRate: 1, LoadSeconds: (2, 8), RetrySeconds: (20, 60), RefillSeconds: (45, 150), PerHour: 5);

    /// <summary>The first moment, in whole seconds from <paramref name="from"/>, at which one is loaded.</summary>
    private static double LoadedAfter(AdSupply supply, double from, double giveUpAfter = 7200)
    {
        for (double now = from; now <= from + giveUpAfter; now++)
        {
            if (supply.IsLoaded(now))
                return now - from;
        }

        return double.PositiveInfinity;
    }

    [Fact]
    public void The_next_one_comes_only_a_refill_and_a_load_after_one_is_shown()
    {
        var waits = new List<double>();
        for (int seed = 0; seed < 40; seed++)
        {
            var supply = new AdSupply(Sure, new RandomStream(seed), 100, stocked: true);
            Assert.True(supply.IsLoaded(100));
            supply.Shown(100);
            waits.Add(LoadedAfter(supply, 100));
        }

        Assert.All(waits, wait => Assert.InRange(wait, 45 + 2, 150 + 8 + 1));
        Assert.True(waits.Max() - waits.Min() > 40, "the wait is drawn, not fixed");
    }

    [Fact]
    public void An_unstocked_supply_loads_its_first_only_after_a_request_is_answered()
    {
        var supply = new AdSupply(Sure, new RandomStream(3), 0, stocked: false);

        Assert.False(supply.IsLoaded(1.9));
        Assert.True(supply.IsLoaded(8));
        Assert.True(supply.IsLoaded(5000), "a loaded one waits to be shown");
    }

    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(0.5f, 0.35, 0.65)]
    [InlineData(1f, 1, 1)]
    public void A_share_of_requests_is_filled_and_an_empty_answer_is_asked_again_later(float fillRate, double least, double most)
    {
        var terms = Sure with { FillRate = fillRate };
        var firstWaits = new List<double>();
        for (int seed = 0; seed < 200; seed++)
            firstWaits.Add(LoadedAfter(new AdSupply(terms, new RandomStream(seed), 0, stocked: false), 0, giveUpAfter: 600));

        Assert.InRange(firstWaits.Count(wait => wait <= 8) / 200.0, least, most);
        if (fillRate is > 0 and < 1)
        {
            // Those that came back empty first are loaded after the retry and a second load.
            Assert.Contains(firstWaits, wait => wait is >= 20 + 2 + 2 and < double.PositiveInfinity);
            Assert.DoesNotContain(firstWaits, wait => wait is > 8 and < 20 + 2 + 2);
        }
    }

    [Fact]
    public void No_more_are_shown_in_an_hour_than_its_allowance()
    {
        var terms = Sure with { LoadSeconds = (1, 1), RefillSeconds = (10, 10), PerHour = 3 };
        var supply = new AdSupply(terms, new RandomStream(1), 0, stocked: true);
        double now = 0;
        for (int shown = 0; shown < 3; shown++)
        {
            now += LoadedAfter(supply, now);
            supply.Shown(now);
        }

        Assert.Equal(22, now);
        Assert.False(supply.IsLoaded(1000));
        Assert.False(supply.IsLoaded(3599));
        Assert.True(supply.IsLoaded(3600), "the first of the three has fallen out of the hour");
    }

    [Fact]
    public void A_supply_that_answers_at_once_is_refused() =>
        Assert.Throws<ArgumentException>(() => new AdSupply(Sure with { LoadSeconds = (0, 1) }, new RandomStream(1), 0, false));
}
