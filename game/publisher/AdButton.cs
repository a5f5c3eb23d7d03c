namespace Skerry;

/// <summary>
/// Makes the button on its object show a rewarded advertisement. The button is grey while none is at hand, and comes
/// back once the next has loaded.
/// </summary>
public sealed class AdButton : Component
{
    private Button button = null!;

    /// <summary>Raised as the button is clicked, before the advertisement is asked for.</summary>
    public event Action? Requested;

    /// <summary>Raised once for every request, with whether the reward was earned; at once when none can be shown.</summary>
    public event Action<bool>? Finished;

    public required string Placement { get; init; }

    protected override void OnCreate()
    {
        button = SceneObject.Get<Button>();
        button.Clicked += Request;
    }

    protected override void OnUpdate() => button.Interactable = AdsManager.HasRewarded;

    private void Request()
    {
        Requested?.Invoke();
        if (!AdsManager.ShowRewarded(SceneObject, earned => Finished?.Invoke(earned), Placement))
            Finished?.Invoke(false);
    }
}
