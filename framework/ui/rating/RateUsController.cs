/*
 * Decides whether to prompt the player for a rating and remembers the answer in encrypted storage.
 * ShowRateUs checks the overridable condition and the stored answer, then ShowRateUsPanel loads
 * the prompt and hands it the three click handlers. A yes is stored for good and starts the review
 * routine. A no and a plain close both store a refusal with its time, which HasDelayPassed later
 * measures against.
 */
using System.Globalization;

namespace HXPlugin;

/// <summary>Asks whether the player likes the game, again some days after each no, and on a yes opens the review flow.</summary>
public class RateUsController : Component
{
    public const string RateUsResultSaveKey = "RateUsResult";
    public const string RateUsLastShow = "RateUsLastShow";

    public const int Unanswered = 0;
    public const int Agreed = 1;
    public const int Refused = -1;

    private UIRateUs? UIRateUsInstance;

    public required Transform RateUsPanelParent { get; init; }

    /// <summary>The address of the prompt's template.</summary>
    public required string UIInfoPanelRef { protected get; init; }

    /// <summary>How long a refusal holds.</summary>
    protected float RateUsDelaySec { get; init; } = 3 * 24 * 60 * 60;

    /// <summary>The three values mean what <see cref="ShowRateUsCondition"/> makes of them.</summary>
    public void ShowRateUs(int intParam, bool boolParam, float floatParam)
    {
        if (!ShowRateUsCondition(intParam, boolParam, floatParam))
            return;

        int answer = Persistence.GetEncrypted(RateUsResultSaveKey, Unanswered);
        // Agreed matches neither case, so a player who said yes is not asked again.
        if (answer == Unanswered || (answer == Refused && HasDelayPassed()))
            ShowRateUsPanel();
    }

    public virtual void OnYesClick()
    {
        // Stored before the review runs, so a review that fails still counts as answered.
        Persistence.SaveEncrypted(RateUsResultSaveKey, Agreed);
        StartRoutine(Review(Runtime.Current.Host.Reviews));
        ClosePrompt();
    }

    public virtual void OnNoClick() => Refuse();

    public virtual void OnCloseClick() => Refuse();

    protected virtual bool ShowRateUsCondition(int intParam, bool boolParam, float floatParam) => true;

    protected virtual void ShowRateUsPanel() => AssetLoader.Instantiate(UIInfoPanelRef, RateUsPanelParent).Then(load =>
    {
        // A failed load leaves the stored answer untouched, and a later call can try again.
        if (!load.Succeeded)
            return;
        UIRateUsInstance = load.Result.Find<UIRateUs>();
        UIRateUsInstance?.Toggle(true, OnYesClick, OnNoClick, OnCloseClick);
    });

    private static IEnumerator<Wait> Review(IReviewFlow flow)
    {
        Task<ReviewStep> step = flow.Request();
        // The lambda reads the variable and not the first task, so the same wait serves the launch
        // once step is reassigned.
        Wait done = Wait.Until(() => step.IsCompleted);
        yield return done;
        if (step.Result.ErrorCode is null)
        {
            step = flow.Launch(step.Result.Info);
            yield return done;
        }

        // Covers both stages: after a failed request, step is still that request.
        if (step.Result.ErrorCode is { } code)
            Log.Error(code);
    }

    /// <summary>
    /// A missing or unreadable date counts as passed. The default is 259,200 seconds, so a refusal
    /// 71 hours old (255,600) still holds.
    /// </summary>
    private bool HasDelayPassed() =>
        !DateTime.TryParse(Persistence.GetEncrypted(RateUsLastShow, ""), CultureInfo.CurrentCulture, out DateTime refused)
        || (WallClock.UtcNow - refused).TotalSeconds >= RateUsDelaySec;

    private void Refuse()
    {
        Persistence.SaveEncrypted(RateUsResultSaveKey, Refused);
        // HasDelayPassed parses this with the current culture, so the two formats must change
        // together.
        Persistence.SaveEncrypted(RateUsLastShow, WallClock.UtcNow.ToString(CultureInfo.CurrentCulture));
        ClosePrompt();
    }

    private void ClosePrompt()
    {
        if (UIRateUsInstance.Exists())
            UIRateUsInstance.Toggle(false);
    }
}
