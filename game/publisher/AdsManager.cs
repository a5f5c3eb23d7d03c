namespace Skerry;

/// <summary>The game's one way to advertisements. It decides whether one may be shown; the service shows it.</summary>
public sealed class AdsManager : Component
{
    private const string SubstituteSuffix = "_i";

    private float lastInterstitialAt = float.NegativeInfinity;
    private bool isShowing;

    public enum EResultCode
    {
        OK,
        NOT_LOADED,
        ADS_FREE,
        ON_COOLDOWN,
        ERROR,
    }

    /// <summary>The live manager, or null.</summary>
    public static AdsManager? Current => Registered<AdsManager>.Instance;

    public static bool Ready => Current is { Service.IsInitialised: true };

    /// <summary>A rewarded advertisement could be shown now.</summary>
    public static bool HasRewarded =>
        Current is { isShowing: false, Service: { IsInitialised: true } service } && service.IsLoaded(AdKind.Rewarded);

    public required IAdService Service { get; set; }

    /// <summary>Switches interstitials off; rewarded advertisements stay on offer.</summary>
    public bool IsAdsFree { get; set; }

    public float InterstitialCooldown { get; set; } = 180;

    public static EResultCode ShowInter(SceneObject owner, Action<bool> onAdDismissed, string placement) => Current switch
    {
        null or { isShowing: true } => EResultCode.ERROR,
        { IsAdsFree: true } => EResultCode.ADS_FREE,
        var manager when Clock.Now - manager.lastInterstitialAt < manager.InterstitialCooldown => EResultCode.ON_COOLDOWN,
        var manager => manager.TryShow(AdKind.Interstitial, placement, owner, onAdDismissed)
            ? EResultCode.OK
            : EResultCode.NOT_LOADED,
    };

    /// <summary>Shows a rewarded advertisement; the callback tells whether the reward was earned.</summary>
    public static bool ShowRewarded(SceneObject? owner, Action<bool> callback, string placement) =>
        Current?.TryShow(AdKind.Rewarded, placement, owner, callback) ?? false;

    /// <summary>When no rewarded advertisement is loaded an interstitial stands in, and closing it earns the reward.</summary>
    public static bool ShowRewardedWithSubstitution(SceneObject? owner, Action<bool> callback, string placement) =>
        ShowRewarded(owner, callback, placement)
        || (Current?.TryShow(AdKind.Interstitial, placement + SubstituteSuffix, owner, _ => callback(true)) ?? false);

    protected override void OnCreate() => Registered<AdsManager>.Instance = this;

    private bool TryShow(AdKind kind, string placement, SceneObject? owner, Action<bool> callback)
    {
        if (isShowing || !owner.Exists() || !Service.IsInitialised || !Service.IsLoaded(kind))
            return false;

        isShowing = true;
        Log.Info($"[Corvane] Showing an advertisement: {kind}, {placement}");
        Service.Show(kind, placement, completed =>
        {
            isShowing = false;
            if (kind == AdKind.Interstitial)
                lastInterstitialAt = Clock.Now;
            if (owner.Exists())
                callback(completed);
        });
        return true;
    }
}
