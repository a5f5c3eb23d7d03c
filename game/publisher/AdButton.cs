namespace Skerry;

/// <summary>Makes the button on its object show a rewarded advertisement.</summary>
public sealed class AdButton : Component
{
    /// <summary>Raised as the button is clicked, before the advertisement is asked for.</summary>
    public event Action? Requested;

    /// <summary>Raised once for every request, with whether the reward was earned; at once when none can be shown.</summary>
    public event Action<bool>? Finished;

    public required string Placement { get; init; }

    protected override void OnCreate() => SceneObject.Get<Button>().Clicked += Request;

    private void Request()
    {
        Requested?.Invoke();
        if (!AdsManager.ShowRewarded(SceneObject, earned => Finished?.Invoke(earned), Placement))
            Finished?.Invoke(false);
    }
}
