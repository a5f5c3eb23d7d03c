namespace HXPlugin;

/// <summary>Retires a particle effect when it has played.</summary>
public sealed class DisableAfterPlay : Component
{
    // Made once: pooled effects are activated many times a second.
    private readonly Action afterPlay;

    public DisableAfterPlay() => afterPlay = AfterPlay;

    public required ParticleSystem PS { get; init; }

    /// <summary>Return the object to its pool, or destroy it, instead of only deactivating it.</summary>
    public bool bDestroy { get; init; }

    /// <summary>Seconds to wait beyond the effect's duration.</summary>
    public float Delay { get; init; }

    protected override void OnEnable() => CallLater(PS.Duration / PS.SimulationSpeed + Delay, afterPlay);

    protected override void OnDisable() => CancelCalls();

    private void AfterPlay()
    {
        if (bDestroy)
            SceneObject.PoolDestroy();
        else
            SceneObject.SetActive(false);
    }
}
