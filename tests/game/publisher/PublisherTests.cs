/*
 * Tests the publisher side: interstitials, rewarded advertisements, the button that offers them,
 * and analytics events. Nothing of it exists until StartPublisher adds the template to the scene,
 * and some tests use that gap to check the failure without a manager. Advertisements report to the
 * results list on behalf of owner, a scene object that one test destroys. Where a test must
 * control what is loaded or how an advertisement closes, it puts OnlyOneKind in as the manager's
 * Service.
 */
using CorvaneAnalytics;
using KT.Scenes;
using Skerry;
using static Skerry.AdsManager;

namespace Kestrel.Tests;

public sealed class PublisherTests : IDisposable
{
    private readonly Rig rig = new();
    private readonly List<bool> results = [];
    private readonly SceneObject owner;

    public PublisherTests() => owner = rig.Scene.Add(Node("owner")).SceneObject;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void An_interstitial_gives_each_result_code_for_its_reason()
    {
        EResultCode Ask() => ShowInter(owner, results.Add, "inter");
        // There is no manager in the scene yet, so the call reports an error instead of throwing.
        Assert.Equal(EResultCode.ERROR, Ask());

        AdsManager manager = StartPublisher();
        Assert.Equal(EResultCode.OK, Ask());
        rig.Run(2.9f);
        Assert.Empty(rig.LiveButtons());
        rig.Click("AdvertDone");
        Assert.Equal([true], results);
        Assert.Equal(EResultCode.ON_COOLDOWN, Ask());

        // The cooldown has to run out first, or ON_COOLDOWN could hide the codes that follow.
        rig.Run(manager.InterstitialCooldown + 1);
        manager.Service = new OnlyOneKind(AdKind.Rewarded);
        Assert.Equal(EResultCode.NOT_LOADED, Ask());
        // The service still has no interstitial loaded, so this also shows that ADS_FREE takes
        // precedence over NOT_LOADED.
        manager.IsAdsFree = true;
        Assert.Equal(EResultCode.ADS_FREE, Ask());
    }

    [Theory]
    [InlineData(-0.1f, "AdvertLeave", false)]
    [InlineData(0.1f, "AdvertDone", true)]
    public void A_rewarded_advertisement_pays_once_and_only_when_watched_to_its_end_while_the_game_stands_still(
        float pastItsEnd, string button, bool earned)
    {
        StartPublisher();
        Assert.True(ShowRewardedWithSubstitution(owner, results.Add, "reward"));
        // A second request is turned down while the first card is still open.
        Assert.False(ShowRewardedWithSubstitution(owner, results.Add, "reward"));
        float shownAt = Clock.Now;
        rig.Run(rig.Scene.Find<TipCardAds>()!.CardSeconds + pastItsEnd);
        // The rig ran for the whole card, yet the game clock has not moved.
        Assert.Equal(shownAt, Clock.Now);

        Assert.Equal(button, Assert.Single(rig.LiveButtons()).SceneObject.Name);
        rig.Click(button);
        // The second click must not report again, so results keeps a single entry.
        rig.Click(button);
        Assert.Equal([earned], results);
        rig.Run(1);
        Assert.Equal(shownAt + 1, Clock.Now, 0.1f);
    }

    [Fact]
    public void A_rewarded_card_runs_as_long_as_a_real_one_and_the_next_has_loaded_by_the_time_it_closes()
    {
        StartPublisher();
        TipCardAds cards = rig.Scene.Find<TipCardAds>()!;
        var lengths = new List<int>();
        int atHand = 0;
        for (int shown = 0; shown < 20; shown++)
        {
            // A request may find nothing loaded. That round then waits a minute and counts neither
            // as a length nor as one at hand.
            if (!ShowRewarded(owner, results.Add, "reward"))
            {
                rig.Run(60);
                continue;
            }

            lengths.Add(cards.CardSeconds);
            rig.Run(cards.CardSeconds);
            rig.Click("AdvertDone");
            atHand += HasRewarded ? 1 : 0;
        }

        Assert.All(lengths, length => Assert.InRange(length, 15, 30));
        Assert.True(lengths.Distinct().Count() > 5, "each card's length is drawn");
        // Up to 4 of the 20 rounds may end without the next one loaded, which leaves room for
        // requests that are answered empty.
        Assert.InRange(atHand, 16, 20);
    }

    [Fact]
    public void An_interstitial_stands_in_even_when_they_are_switched_off_and_a_gone_owner_is_not_called()
    {
        var service = new OnlyOneKind(AdKind.Interstitial);
        AdsManager manager = StartPublisher();
        (manager.Service, manager.IsAdsFree) = (service, true);

        Assert.True(ShowRewardedWithSubstitution(owner, results.Add, "reward"));
        service.Close(false);
        Assert.True(ShowRewardedWithSubstitution(owner, results.Add, "reward"));
        owner.DestroyNow();
        // The owner is gone before this close, so its callback is skipped and results does not
        // grow.
        service.Close(true);

        Assert.Equal("reward_i", service.Placement);
        Assert.Equal([true], results);
        Assert.False(ShowRewardedWithSubstitution(owner, results.Add, "reward"));
    }

    [Fact]
    public void The_advertisement_button_is_grey_while_none_is_at_hand_and_comes_back_when_one_has_loaded()
    {
        AdsManager manager = StartPublisher();
        Button button = rig.Scene.Add(Element("SpeedUp", new Image { TakesHits = true }).Sized(100).With(new Button()))
            .SceneObject.Get<Button>();
        button.SceneObject.Add(new AdButton { Placement = "reward" });
        rig.Step();
        Assert.True(button.Interactable);

        // A loaded interstitial is not enough for the button, even though
        // ShowRewardedWithSubstitution would accept one. The state follows the service within one
        // step.
        manager.Service = new OnlyOneKind(AdKind.Interstitial);
        rig.Step();
        Assert.False(button.Interactable);

        manager.Service = new OnlyOneKind(AdKind.Rewarded);
        rig.Step();
        Assert.True(button.Interactable);
    }

    [Fact]
    public void An_analytics_event_is_one_line_of_JSON_and_is_dropped_with_an_error_without_the_manager()
    {
        var parameters = new Dictionary<string, object> { ["total_combats"] = 3 };
        AnalyticsManager.CustomEvent("combat_start", parameters, false);
        // The event sent without a manager leaves an error and no line, which is why Single later
        // finds combat_end alone.
        rig.TakeError("[Corvane] ");

        StartPublisher();
        AnalyticsManager.CustomEvent("combat_end", parameters, false);

        Assert.Equal(
            ("analytics.jsonl", """{"time":"2030-05-01T09:30:00Z","event":"combat_end","parameters":{"total_combats":3}}"""),
            Assert.Single(rig.Device.Lines));
    }

    private AdsManager StartPublisher() => rig.Scene.Add(PublisherTemplate.Build()).SceneObject.Get<AdsManager>();

    /// <summary>
    /// Reports one kind as loaded and never closes by itself. Show keeps the callback in Close, so
    /// the test chooses when the advertisement ends and with which result; before the first Show,
    /// Close does nothing.
    /// </summary>
    private sealed class OnlyOneKind(AdKind loaded) : IAdService
    {
        public bool IsInitialised => true;

        public string? Placement { get; private set; }

        public Action<bool> Close { get; private set; } = _ => { };

        public bool IsLoaded(AdKind kind) => kind == loaded;

        public void Show(AdKind kind, string placement, Action<bool> closed) => (Placement, Close) = (placement, closed);
    }
}
