namespace KT;

/// <summary>The pooled dust that flies, on the screen, from where experience was gained to the level bar.</summary>
public sealed class VFXGoldXPDust : Component, TheObjectPool.IPoolObject
{
    private const float Depth = 50;
    private const float Bend = 550;
    private const float FlightSeconds = 0.5f;

    private Vector3 EndPosition;

    public void PoolBeginPlay()
    {
        if (Scene.Active.Find<UILvlProgress>() is not { } bar || Scene.Active.Find<CombatUI>() is not { } screen
            || Camera.Main is not { } camera)
            return;

        Vector3 start = camera.WorldToScreen(Transform.Position) with { Z = Depth };
        Transform.SetParent(screen.Transform);
        Transform.Position = start;
        EndPosition = bar.Transform.Position + Vector3.UnitZ * Depth;
        MoveToProgressBar();
    }

    public void PoolEndPlay() => Transform.KillTweens();

    private void MoveToProgressBar()
    {
        Vector3 start = Transform.Position;
        Vector3 middle = (start + EndPosition) / 2 + Vector3.UnitX * Rng.Range(-Bend, Bend);
        Transform.MoveAlong([start, middle, EndPosition], FlightSeconds).Eased(Ease.Linear);
    }
}
