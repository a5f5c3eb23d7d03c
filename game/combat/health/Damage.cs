namespace KT;

/// <summary>
/// The hurting part of a swing, a projectile or a blast: a trigger with an amount and the hero credited with it.
/// </summary>
public sealed class Damage : Component, ITriggerHandler
{
    private float LifetimeLeft;

    public required Collider2D MyCollider { get; init; }

    /// <summary>The change of hit points that it causes; negative hurts.</summary>
    public int Amount { get; set; }

    public bool bDestroyAfterImpact { get; init; }

    /// <summary>How long after each activation the collider stays on; 0 or less for as long as the object is active.</summary>
    public float Lifetime { get; init; }

    public int InstigatorID { get; set; }

    public void BeginPlay(int instigatorID) => InstigatorID = instigatorID;

    public void HandleImpact()
    {
        if (bDestroyAfterImpact)
            SceneObject.PoolDestroy();
    }

    void ITriggerHandler.OnTriggerEnter(Collider2D other) => HandleImpact();

    protected override void OnEnable()
    {
        MyCollider.Enabled = true;
        LifetimeLeft = Lifetime;
    }

    protected override void OnUpdate()
    {
        if (LifetimeLeft <= 0)
            return;
        LifetimeLeft -= Clock.Delta;
        if (LifetimeLeft <= 0)
            MyCollider.Enabled = false;
    }
}
