namespace KT;

/// <summary>
/// A pooled shot. It flies straight for its range or stays on the muzzle as a beam, and may leave a blast behind.
/// </summary>
public sealed class CombatProjectile : Component, TheObjectPool.IPoolObject
{
    private const float BlastHeight = -0.05f;

    private FProjectile? ProjData;
    private float LifetimeLeft;
    private int InstigatorID = CombatID.Nobody;
    private Vector3 FlyDirection;
    private int SecondaryDamage;
    private bool isOnMuzzle;

    /// <summary>Its projectile row.</summary>
    public required string UID { get; init; }

    public required Collider2D MyCollider { get; init; }
    public required Damage DComp { get; init; }

    /// <summary>Whether the gun's damage goes to what the projectile leaves behind instead of to its contact.</summary>
    public bool bSecondaryDamage { get; init; }

    public void BeginPlay(int damage, Vector2 direction, Collider2D? ownerHPCollider, int instigatorID, Transform muzzleParent)
    {
        ProjData = Configs.GetProjectile(UID) ?? throw new InvalidOperationException($"There is no projectile row \"{UID}\".");
        if (ownerHPCollider is not null)
            Physics.IgnorePair(ownerHPCollider, MyCollider);

        FlyDirection = direction.Normalised().WithZ(0);
        Transform.Rotation = Maths.Euler(0, 0, -FlyDirection.XY().Angle());
        isOnMuzzle = ProjData.Range == 0 || ProjData.Speed == 0;
        LifetimeLeft = isOnMuzzle ? ProjData.Lifetime : ProjData.Range / ProjData.Speed;
        if (isOnMuzzle)
            Transform.SetParent(muzzleParent, keepWorldPlacement: true);

        InstigatorID = instigatorID;
        DComp.BeginPlay(instigatorID);
        if (bSecondaryDamage)
            SecondaryDamage = damage;
        else
            DComp.Amount = damage;
    }

    public void PoolBeginPlay() { }

    public void PoolEndPlay()
    {
        isOnMuzzle = false;
        if (string.IsNullOrEmpty(ProjData?.SpawnOnDestroy))
            return;

        Vector3 position = Transform.Position with { Z = BlastHeight };
        if (TheObjectPool.Get(ProjData.SpawnOnDestroy, position, Quaternion.Identity)?.Find<Damage>() is not { } blast)
            return;
        blast.BeginPlay(InstigatorID);
        blast.Amount = SecondaryDamage;
    }

    protected override void OnUpdate()
    {
        if (ProjData is null)
            return;
        Transform.Position += FlyDirection * ProjData.Speed * Clock.Delta;
        if (LifetimeLeft <= 0)
            return;
        LifetimeLeft -= Clock.Delta;
        if (LifetimeLeft <= 0)
            ReturnToPool();
    }

    protected override void OnDisable()
    {
        if (!isOnMuzzle)
            return;

        // The gun model was dropped or hidden. The beam must not come back with it, and leaves once that tree has settled.
        SetObjectActive(false);
        CallLater(0, ReturnToPool);
    }

    private void ReturnToPool() => SceneObject.PoolDestroy();
}
