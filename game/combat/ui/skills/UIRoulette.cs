/*
 * Moves the strip through a chain of tweens, each started when the one before completes.
 * StartRoulette sets how many fast passes remain, DoFastSpin returns the strip to StartPos and
 * slides it once per pass, and ShowReward brings it to rest. Listeners hear of the end through
 * OnSpinCompleteCallback.
 */
namespace KT;

/// <summary>A card's strip of pictures: it rushes past a few times and settles on the skill's own.</summary>
public sealed class UIRoulette : Component
{
    public const float PictureSpacing = 192;

    private const float PassEnd = 4;
    private const float BounceSeconds = 0.05f;

    private int FastSpinSet;

    public event Action? OnSpinCompleteCallback;

    /// <summary>The strip.</summary>
    public required RectTransform RT { get; init; }

    /// <summary>The ways of settling, beside the built-in bounce.</summary>
    public required IReadOnlyList<Curve> RotationEases { get; init; }

    public float FastSpinTime { get; init; } = 0.5f;

    public float SpinTimeSec { get; init; } = 0.5f;

    public int FastSpinSets { get; init; } = 1;

    public float StartPos { get; init; } = 960;

    public int FinishIndex { get; init; } = 1;

    public void StartRoulette()
    {
        FastSpinSet = FastSpinSets;
        DoFastSpin();
    }

    private void DoFastSpin()
    {
        RT.KillTweens();
        RT.AnchoredPosition = RT.AnchoredPosition with { Y = StartPos };
        // Runs again after each pass. With FastSpinSets at 1, the first call slides and the second
        // finds 0 left and settles.
        if (FastSpinSet-- > 0)
            Slide(PassEnd, FastSpinTime).OnComplete(DoFastSpin);
        else
            ShowReward();
    }

    private void ShowReward()
    {
        float rest = PictureSpacing * FinishIndex;
        // Drawing -1 selects the built-in bounce. With FinishIndex 1, that runs to 152, overshoots
        // to 202 and returns to 192.
        int way = Rng.Range(-1, RotationEases.Count);
        Tween settling = way >= 0
            ? RT.MoveAnchoredYTo(rest, SpinTimeSec + Rng.Range(0.3f, 0.5f)).Eased(RotationEases[way])
            : Tween.Sequence(Slide(rest - 40, SpinTimeSec), Slide(rest + 10, BounceSeconds), Slide(rest, BounceSeconds));
        settling.OnComplete(OnSpinComplete);
    }

    private Tween Slide(float y, float seconds) => RT.MoveAnchoredYTo(y, seconds).Eased(Ease.Linear);

    private void OnSpinComplete() => OnSpinCompleteCallback?.Invoke();
}
