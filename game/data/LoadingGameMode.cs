using Skerry;

namespace KT;

/// <summary>Directs the first scene: fills the loading bar, waits for advertising and hands over behind the overlay.</summary>
public sealed class LoadingGameMode : AManager<LoadingGameMode>
{
    private const int Steps = 10;
    private const float StepSeconds = 0.1f;
    private const float FullBarSeconds = 0.5f;
    private const float BarSpeed = 3;

    /// <summary>Of the whole bar, a second: the glide's last stretch would otherwise never end.</summary>
    private const float LeastBarSpeed = 0.4f;

    private int shownPercent = -1;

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

    /// <summary>The bar glides towards its target, and its label tells how full it is now.</summary>
    protected override void OnUpdate()
    {
        float value = LoadingSlider.Value;
        float glided = float.Lerp(value, SliderProgress, Maths.Clamp01(BarSpeed * Clock.Delta));
        float least = LeastBarSpeed * Clock.Delta;
        LoadingSlider.Value = MathF.Abs(SliderProgress - value) <= least
            ? SliderProgress
            : value + MathF.Sign(SliderProgress - value) * MathF.Max(MathF.Abs(glided - value), least);

        int percent = (int)(LoadingSlider.Value * 100);
        if (percent == shownPercent)
            return;

        shownPercent = percent;
        LoadingSliderText.Text = $"{percent.ToText()}%";
    }

    private IEnumerator<Wait> LoadingRoutine()
    {
        yield return Wait.Frame;
        for (int step = 0; step <= Steps; step++)
        {
            SliderProgress = (float)step / Steps;
            if (bWait)
                yield return Wait.Seconds(StepSeconds);
        }

        if (bWait)
            yield return Wait.Seconds(FullBarSeconds);

        float giveUpAt = Clock.Now + AdsWaitLimitSec;
        yield return Wait.Until(() => AdsManager.Ready || Clock.Now >= giveUpAt);
        if (!AdsManager.Ready)
            Log.Warning("Advertising is not ready in time; the game starts without it.");

        // The player sees the bar full before the game moves on.
        yield return Wait.Until(() => LoadingSlider.Value >= 1);
        Loader.Show(() => EventOnLoadingComplete?.Invoke());
    }
}
