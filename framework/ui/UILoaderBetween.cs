namespace HXPlugin;

/// <summary>
/// The overlay that covers the screen between scenes. When requests overlap, the latest decides what is seen and each
/// still gets its callback.
/// </summary>
public sealed class UILoaderBetween : Component
{
    private const float DefaultFadeSeconds = 0.5f;

    private int latestFade;

    /// <summary>Seconds that a fade takes; -1 for the default.</summary>
    public float timeToShowHide { get => field == -1 ? DefaultFadeSeconds : field; init; } = -1;

    public IReadOnlyList<Image> LoaderBcgrImages { get; init; } = [];

    /// <summary>What stands on the backdrop.</summary>
    public CanvasGroup? CanvasGroup { get; init; }

    public SceneObject? UIWaitForPlayersText { get; init; }

    public SceneObject? NormalObject { get; init; }

    /// <summary>Shown in place of <see cref="NormalObject"/> in the hint mode.</summary>
    public SceneObject? HintObject { get; init; }

    public void Show(Action? finishCallback, bool bHint = false) => Begin(ShowRoutine(finishCallback), bHint);

    public void Hide(Action? finishCallback, bool bHint = false) => Begin(HideRoutine(finishCallback), bHint);

    /// <summary>Covers the screen, runs the action, and uncovers it.</summary>
    public void ShowHideOverlay(Action? actionBetween, bool bHint = false) => Show(
        () =>
        {
            actionBetween?.Invoke();
            StartRoutine(HideRoutine(null));
        },
        bHint);

    public void EnableFakeText() => UIWaitForPlayersText?.SetActive(true);

    protected override void OnCreate() => Transform.MoveToLastSibling();

    private void Begin(IEnumerator<Wait> routine, bool hint)
    {
        NormalObject?.SetActive(!hint);
        HintObject?.SetActive(hint);
        SceneObject.SetActive(true);
        StartRoutine(routine);
    }

    private IEnumerator<Wait> ShowRoutine(Action? finished)
    {
        Image[] backdrop = [.. LoaderBcgrImages.Where(image => image.SceneObject.ActiveSelf)];
        if (backdrop.Length > 0)
            Transform.MoveToLastSibling();
        Fade(backdrop, to: 1);
        yield return Wait.Seconds(timeToShowHide);
        finished?.Invoke();
    }

    private IEnumerator<Wait> HideRoutine(Action? finished)
    {
        Fade(LoaderBcgrImages, to: 0);
        int fade = latestFade;
        yield return Wait.Seconds(timeToShowHide);

        // Deactivating would end the routine of a later request, and its callback would never come.
        if (fade == latestFade)
            SceneObject.SetActive(false);
        finished?.Invoke();
    }

    private void Fade(IEnumerable<Image> backdrop, float to)
    {
        latestFade++;
        foreach (Image image in backdrop)
        {
            image.KillTweens();
            image.Color = image.Color.WithAlpha(1 - to);
            image.FadeTo(to, timeToShowHide);
        }

        CanvasGroup?.KillTweens();
        CanvasGroup?.FadeTo(to, timeToShowHide);
    }
}
