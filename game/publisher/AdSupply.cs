namespace Skerry;

/// <summary>
/// What an advertising network has on hand of one kind of advertisement, as a real one behaves: a request is filled only
/// so often and takes a moment to load, one that comes back empty is asked again later, the next is asked for only a while
/// after one has been shown, and no more than so many are shown in an hour.
/// </summary>
/// <remarks>Times are seconds on any clock that only goes forwards; the caller passes the present.</remarks>
public sealed class AdSupply
{
    private const double Hour = 3600;

    private readonly Terms terms;
    private readonly RandomStream random;
    private readonly Queue<double> shownAt = new();
    private double answerAt;
    private bool answerFills;
    private bool loaded;

    /// <param name="FillRate">The share of requests that bring an advertisement, 0 to 1.</param>
    /// <param name="LoadSeconds">How long a request takes to be answered, least and most.</param>
    /// <param name="RetrySeconds">How long after an empty answer the next request goes out.</param>
    /// <param name="RefillSeconds">How long after one has been shown the next request goes out.</param>
    /// <param name="PerHour">The most that may be shown in any hour.</param>
    public sealed record Terms(
        float FillRate, (float Least, float Most) LoadSeconds, (float Least, float Most) RetrySeconds,
        (float Least, float Most) RefillSeconds, int PerHour);

    /// <param name="now">When the first advertisement is asked for.</param>
    /// <param name="stocked">Whether that one is in already, as it is once the game has started up.</param>
    public AdSupply(Terms terms, RandomStream random, double now, bool stocked)
    {
        if (terms.LoadSeconds.Least <= 0)
            throw new ArgumentException("A request takes some time to be answered.", nameof(terms));

        this.terms = terms;
        this.random = random;
        if (stocked)
            loaded = true;
        else
            Request(now);
    }

    /// <summary>One is loaded and the hour's allowance is not spent.</summary>
    public bool IsLoaded(double now)
    {
        while (!loaded && now >= answerAt)
        {
            if (answerFills)
                loaded = true;
            else
                Request(answerAt + Draw(terms.RetrySeconds));
        }

        while (shownAt.TryPeek(out double first) && now - first >= Hour)
            shownAt.Dequeue();
        return loaded && shownAt.Count < terms.PerHour;
    }

    /// <summary>The loaded one has been taken for showing; the next is asked for after a while.</summary>
    public void Shown(double now)
    {
        loaded = false;
        shownAt.Enqueue(now);
        Request(now + Draw(terms.RefillSeconds));
    }

    private void Request(double at)
    {
        answerAt = at + Draw(terms.LoadSeconds);
        answerFills = terms.FillRate >= 1 || random.Value < terms.FillRate;
    }

    private float Draw((float Least, float Most) range) => random.Range(range.Least, range.Most);
}
