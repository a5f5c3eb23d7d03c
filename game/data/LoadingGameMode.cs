using Skerry;

namespace KT;

/// <summary>Directs the first scene: fills the loading bar, waits for advertising and hands over behind the overlay.</summary>
public sealed class LoadingGameMode : AManager<LoadingGameMode>
{
    private const int Steps = 10;
    private const float StepSeconds = 0.1f;
    private const float FullBarSeconds = 0.5f;
    private const float BarSpeed = 3;

    public delegate void OnLoadingComplete();

    /// <summary>Raised once, when the overlay covers the screen.</summary>
    public event OnLoadingComplete? EventOnLoadingComplete;

    public required Slider LoadingSlider { get; init; }

    public required Label LoadingSliderText { get; init; }

    /// <summary>Where the bar is heading, from 0 to 1.</summary>
    public float SliderProgress { get; private set; }

    public required UILoaderBetween Loader { get; init; }

    /// <summary>Whether the steps take time, so that the bar can be seen to fill.</summary>
    public bool bWait { get; init; }

    /// <summary>An advertising service that never answers must not keep the player from the game.</summary>
    public float AdsWaitLimitSec { get; init; } = 5;

    public void Load()
    {
        KTGameInstance.I.StartUp();
        Assets.I.StartUp();
        StartRoutine(LoadingRoutine());
    }

    /// <summary>The bar glides after its target, which the label names.</summary>
    protected override void OnUpdate() =>
        LoadingSlider.Value = float.Lerp(LoadingSlider.Value, SliderProgress, Maths.Clamp01(BarSpeed * Clock.Delta));

    private IEnumerator<Wait> LoadingRoutine()
    {
        yield return Wait.Frame;
        for (int step = 0; step <= Steps; step++)
        {
            SliderProgress = (float)step / Steps;
            LoadingSliderText.Text = $"{(100 * step / Steps).ToText()}%";
            if (bWait)
                yield return Wait.Seconds(StepSeconds);
        }

        if (bWait)
            yield return Wait.Seconds(FullBarSeconds);

        float giveUpAt = Clock.Now + AdsWaitLimitSec;
        yield return Wait.Until(() => AdsManager.Ready || Clock.Now >= giveUpAt);
        if (!AdsManager.Ready)
            Log.Warning("Advertising is not ready in time; the game starts without it.");

        Loader.Show(() => EventOnLoadingComplete?.Invoke());
    }
}
