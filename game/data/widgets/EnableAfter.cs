namespace KT;

/// <summary>Holds a component's start back while another object is on show, so that the two take the screen in turn.</summary>
public sealed class EnableAfter : Component
{
    public required SceneObject First { get; init; }

    /// <summary>Disabled by the scene.</summary>
    public required Component Second { get; init; }

    protected override void OnStart() => StartRoutine(WaitForTurn());

    private IEnumerator<Wait> WaitForTurn()
    {
        yield return Wait.Until(() => !First.IsActive);
        Second.Enabled = true;
    }
}
