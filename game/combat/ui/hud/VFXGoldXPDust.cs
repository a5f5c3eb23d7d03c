namespace KT;

/// <summary>The pooled dust that flies, on the screen, from where experience was gained to the level bar.</summary>
public sealed class VFXGoldXPDust : Component, TheObjectPool.IPoolObject
{
    private const float Depth = 50;
    private const float Bend = 550;
    private const float FlightSeconds = 0.5f;

    private Vector3 EndPosition;
    private Transform? UIParent;

    /// <summary>Unused: every flight looks for the level bar afresh.</summary>
    public bool bInitialized { get; init; }

    /// <summary>Unused: the pool takes the dust back by itself.</summary>
    public Transform? PoolParent { get; init; }

    public void PoolBeginPlay()
    {
        if (Scene.Active.Find<UILvlProgress>() is not { } bar || Scene.Active.Find<CombatUI>() is not { } screen
            || Camera.Main is not { } camera)
            return;

        Vector3 start = camera.WorldToScreen(Transform.Position) with { Z = Depth };
        UIParent = screen.Transform;
        Transform.SetParent(UIParent);
        Transform.Position = start;
        EndPosition = bar.Transform.Position + Vector3.UnitZ * Depth;
        MoveToProgressBar();
    }

    public void PoolEndPlay() => Transform.KillTweens();

    private void MoveToProgressBar() => Transform.ArcTo(EndPosition, Vector3.UnitX * Rng.Range(-Bend, Bend), FlightSeconds);
}
