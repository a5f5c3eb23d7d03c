namespace Skerry;

/// <summary>
/// The advertising service of a game without a network: a full-screen card with a playing tip and a countdown.
/// A rewarded card runs as long as a real rewarded advertisement and can be left early, for nothing; an interstitial can be
/// closed only once it has run. Cards come as a network sends advertisements: most requests are filled, and the next is
/// asked for as soon as one is shown, on the player's own time, so that it loads while the last is being watched.
/// While a card is up the game stands still, as it does behind a real advertisement: a battle does not go on without
/// a player who cannot see it, nor does a knocked-out hero come back to a zone that has closed past him.
/// </summary>
public sealed class TipCardAds : Component, IAdService
{
    private const int InterstitialSeconds = 3;
    private const float FadeSeconds = 0.2f;
    private const long StreamOfItsOwn = 0x5EED_AD5;

    /// <summary>How long a rewarded card runs, in whole seconds, least and most.</summary>
    public static readonly (int Least, int Most) RewardedSeconds = (15, 30);

    private static readonly AdSupply.Terms RewardedTerms = new(FillRate: 0.9f, LoadSeconds: (2, 8), RetrySeconds: (2, 64));

    private static readonly AdSupply.Terms InterstitialTerms = new(FillRate: 0.9f, LoadSeconds: (2, 6), RetrySeconds: (2, 64));

    private Action<bool>? onClosed;
    private RandomStream? random;
    private AdSupply? rewardedSupply;
    private AdSupply? interstitialSupply;
    private Routine? countdown;
    private int nextTip;

    /// <summary>The time scale to give back when the card goes.</summary>
    private float scaleBefore = 1;

    /// <summary>A picture with the identifiers of its headline and its advice.</summary>
    public sealed record Tip(Sprite Picture, string TitleSid, string TextSid);

    public required IReadOnlyList<Tip> Tips { get; init; }

    public required CanvasGroup Card { get; init; }

    public required Image Picture { get; init; }

    public required Label Title { get; init; }

    public required Label Advice { get; init; }

    /// <summary>Holds the countdown's ring, number and caption.</summary>
    public required SceneObject Waiting { get; init; }

    public required Image Ring { get; init; }

    public required Label SecondsLeft { get; init; }

    public required Label Caption { get; init; }

    public required Button LeaveButton { get; init; }

    public required Button DoneButton { get; init; }

    public required Label DoneLabel { get; init; }

    /// <summary>How long the card that is up, or was last, runs before its reward can be taken.</summary>
    public int CardSeconds { get; private set; }

    public bool IsInitialised => IsActiveAndEnabled;

    /// <summary>
    /// The network's time: it goes on while the game stands still behind a card. Only a minimised window stops it, as a phone
    /// stops an application in the background.
    /// </summary>
    private static double NetworkNow => (double)Runtime.Current.StepCount / Clock.StepsPerSecond;

    public bool IsLoaded(AdKind kind) => Tips.Count > 0 && SupplyOf(kind).IsLoaded(NetworkNow);

    public void Show(AdKind kind, string placement, Action<bool> closed)
    {
        SupplyOf(kind).Shown(NetworkNow);
        onClosed = closed;
        Tip tip = Tips[nextTip++ % Tips.Count];
        Picture.Sprite = tip.Picture;
        Title.Text = Locale.GetText(tip.TitleSid);
        Advice.Text = Locale.GetText(tip.TextSid);

        bool rewarded = kind == AdKind.Rewarded;
        CardSeconds = rewarded ? random!.Range(RewardedSeconds.Least, RewardedSeconds.Most + 1) : InterstitialSeconds;
        Caption.Text = Locale.GetText(rewarded ? "SID_AD_REWARD_SOON" : "SID_AD_BACK_SOON");
        DoneLabel.Text = Locale.GetText(rewarded ? "SID_AD_GET_REWARD" : "SID_AD_CONTINUE");
        LeaveButton.SetObjectActive(rewarded);
        DoneButton.SetObjectActive(false);
        Waiting.SetActive(true);

        scaleBefore = Clock.Scale;
        Clock.Scale = 0;
        Card.KillTweens();
        Card.SetObjectActive(true);
        Card.FadeTo(1, FadeSeconds).Unscaled();
        countdown = StartRoutine(CountDown(CardSeconds));
    }

    /// <summary>
    /// One of each kind is on hand at once, as when the game has just started. A script that must not meet an empty answer
    /// uses it in place of waiting for the next request.
    /// </summary>
    public void Restock()
    {
        // A stream of its own, so that advertisements leave the game's draws, and so its battles, as they were.
        random ??= new RandomStream(Runtime.Current.Host.Seed ^ StreamOfItsOwn);
        rewardedSupply = new AdSupply(RewardedTerms, random, NetworkNow, stocked: true);
        interstitialSupply = new AdSupply(InterstitialTerms, random, NetworkNow, stocked: true);
    }

    protected override void OnCreate()
    {
        Restock();
        LeaveButton.Clicked += Close;
        DoneButton.Clicked += Close;
    }

    private AdSupply SupplyOf(AdKind kind) => (kind == AdKind.Rewarded ? rewardedSupply : interstitialSupply)!;

    private IEnumerator<Wait> CountDown(int seconds)
    {
        for (int steps = seconds * Clock.StepsPerSecond; steps > 0; steps--)
        {
            float left = steps * Clock.UnscaledDelta;
            Ring.FillAmount = left / seconds;
            if (steps % Clock.StepsPerSecond == 0)
                SecondsLeft.Text = Maths.RoundToInt(left).ToText();
            yield return Wait.Frame;
        }

        Waiting.SetActive(false);
        LeaveButton.SetObjectActive(false);
        DoneButton.SetObjectActive(true);
    }

    private void Close()
    {
        if (onClosed is not { } callback)
            return;

        onClosed = null;
        bool completed = countdown is { IsRunning: false };
        countdown?.Stop();
        Clock.Scale = scaleBefore;
        Card.KillTweens();
        Card.FadeTo(0, FadeSeconds).Unscaled().OnComplete(() => Card.SetObjectActive(false));
        callback(completed);
    }
}
