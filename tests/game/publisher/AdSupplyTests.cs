/*
 * Tests the model that decides when an advertisement is at hand. A supply draws its load times and
 * empty answers from a seeded RandomStream and is told the time on each call, so the tests need no
 * clock or game. Claims about chance run over many seeds, and LoadedAfter turns a supply into the
 * wait until its next advertisement.
 */
using Skerry;

namespace Kestrel.Tests;

public sealed class AdSupplyTests
{
    /// <summary>
    /// With a fill rate of 1 a request is never answered empty, so only the load time varies.
    /// </summary>
    private static readonly AdSupply.Terms Sure = new(FillRate: 1, LoadSeconds: (2, 8), RetrySeconds: (20, 60));

    /// <summary>The first moment, in whole seconds from <paramref name="from"/>, at which one is loaded.</summary>
    private static double LoadedAfter(AdSupply supply, double from, double giveUpAfter = 7200)
    {
        // Time moves in steps of one second, so a load that ends between two steps is seen up to a
        // second late. A supply that stays empty gives infinity, which fails any upper bound.
        for (double now = from; now <= from + giveUpAfter; now++)
        {
            if (supply.IsLoaded(now))
                return now - from;
        }

        return double.PositiveInfinity;
    }

    [Fact]
    public void The_next_one_is_asked_for_as_soon_as_one_is_shown_and_is_in_a_load_later()
    {
        var waits = new List<double>();
        for (int seed = 0; seed < 40; seed++)
        {
            var supply = new AdSupply(Sure, new RandomStream(seed), 100, stocked: true);
            Assert.True(supply.IsLoaded(100));
            supply.Shown(100);
            waits.Add(LoadedAfter(supply, 100));
        }

        // The extra second allows for the whole-second polling.
        Assert.All(waits, wait => Assert.InRange(wait, 2, 8 + 1));
        Assert.True(waits.Max() - waits.Min() > 3, "the load's time is drawn, not fixed");
    }

    [Fact]
    public void An_unstocked_supply_loads_its_first_only_after_a_request_is_answered()
    {
        var supply = new AdSupply(Sure, new RandomStream(3), 0, stocked: false);

        // 1.9 s lies under the shortest load and 8 s is the longest, so the two checks hold for
        // any draw.
        Assert.False(supply.IsLoaded(1.9));
        Assert.True(supply.IsLoaded(8));
        Assert.True(supply.IsLoaded(5000), "a loaded one waits to be shown");
    }

    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(0.5f, 0.35, 0.65)]
    [InlineData(1f, 1, 1)]
    public void A_share_of_requests_is_filled(float fillRate, double least, double most)
    {
        var terms = Sure with { FillRate = fillRate };
        int filledFirst = 0;
        // Giving up after 8 s leaves time for the first request alone, since a retry comes 20 s
        // later at the earliest. At a rate of 0.5 about 100 of the 200 seeds succeed, and 70 to
        // 130 are accepted.
        for (int seed = 0; seed < 200; seed++)
            filledFirst += LoadedAfter(new AdSupply(terms, new RandomStream(seed), 0, stocked: false), 0, 8) <= 8 ? 1 : 0;

        Assert.InRange(filledFirst / 200.0, least, most);
    }

    [Fact]
    public void An_empty_answer_is_asked_again_after_a_while_that_doubles_with_each_further_one_up_to_its_most()
    {
        var terms = new AdSupply.Terms(FillRate: 0.5f, LoadSeconds: (1, 1), RetrySeconds: (20, 60));
        // The set sorts the waits and drops duplicates, so its first five entries are the five
        // shortest distinct waits.
        var waits = new SortedSet<double>();
        for (int seed = 0; seed < 200; seed++)
            waits.Add(LoadedAfter(new AdSupply(terms, new RandomStream(seed), 0, stocked: false), 0));

        // Loads of 1 s, with retries after 20, 40, 60, 60 ... s.
        Assert.Equal([1, 1 + 20 + 1, 22 + 40 + 1, 63 + 60 + 1, 124 + 60 + 1], waits.Take(5));
        // Past the fifth wait each empty answer adds the longest pause and a load, 60 + 1 s, so
        // the next values are 246 and 307.
        Assert.All(waits.Skip(5), wait => Assert.Equal(0, (wait - 185) % 61));
    }

    [Fact]
    public void As_many_may_be_shown_in_an_hour_as_there_is_time_to_watch()
    {
        var supply = new AdSupply(Sure with { LoadSeconds = (1, 1) }, new RandomStream(1), 0, stocked: true);
        int shown = 0;
        // One advertisement each 30 s makes 120 in 3600 s. The first is in stock at 0, and each
        // later one has had 30 s for a load of 1 s.
        for (double now = 0; now < 3600; now += 30)
        {
            Assert.True(supply.IsLoaded(now), $"none at hand at {now} s");
            supply.Shown(now);
            shown++;
        }

        Assert.Equal(120, shown);
    }

    [Fact]
    public void A_supply_that_answers_at_once_is_refused() =>
        Assert.Throws<ArgumentException>(() => new AdSupply(Sure with { LoadSeconds = (0, 1) }, new RandomStream(1), 0, false));
}
