namespace Skerry;

/// <summary>
/// What an advertising network has on hand of one kind of advertisement, as a real one behaves: a request takes a moment
/// to load and is filled most of the time; one that comes back empty is asked again a moment later, and after twice as
/// long each time it comes back empty again; and the next is asked for as soon as one is shown, so that it is usually in
/// by the time the player has sat through the last.
/// </summary>
/// <remarks>Times are seconds on any clock that only goes forwards; the caller passes the present.</remarks>
public sealed class AdSupply
{
    private readonly Terms terms;
    private readonly RandomStream random;
    private double answerAt;
    private bool answerFills;
    private bool loaded;
    private int emptyAnswers;

    /// <param name="FillRate">The share of requests that bring an advertisement, 0 to 1.</param>
    /// <param name="LoadSeconds">How long a request takes to be answered, least and most.</param>
    /// <param name="RetrySeconds">
    /// How long after an empty answer the next request goes out: the least after the first, twice as long after each
    /// further one, and never longer than the most.
    /// </param>
    public sealed record Terms(float FillRate, (float Least, float Most) LoadSeconds, (float Least, float Most) RetrySeconds);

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

    public bool IsLoaded(double now)
    {
        while (!loaded && now >= answerAt)
        {
            if (answerFills)
                (loaded, emptyAnswers) = (true, 0);
            else
                Request(answerAt + Math.Min(terms.RetrySeconds.Least * Math.Pow(2, emptyAnswers++), terms.RetrySeconds.Most));
        }

        return loaded;
    }

    /// <summary>The loaded one has been taken for showing, and the next is asked for.</summary>
    public void Shown(double now)
    {
        loaded = false;
        Request(now);
    }

    private void Request(double at)
    {
        answerAt = at + random.Range(terms.LoadSeconds.Least, terms.LoadSeconds.Most);
        answerFills = terms.FillRate >= 1 || random.Value < terms.FillRate;
    }
}
