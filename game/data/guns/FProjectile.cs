namespace KT;

/// <summary>A kind of projectile. One without speed or range is a beam, which stays at the muzzle for its lifetime.</summary>
public sealed class FProjectile
{
    public string? UID;

    /// <summary>The change of hit points: negative hurts.</summary>
    public float Damage;

    public float Speed;
    public float Range;
    public float Lifetime;

    /// <summary>The pool tag of what it leaves behind where it ends, if anything.</summary>
    public string? SpawnOnDestroy;

    public FProjectile() { }

    public FProjectile(FProjectile? other)
    {
        if (other is null)
            return;
        (UID, SpawnOnDestroy) = (other.UID, other.SpawnOnDestroy);
        (Damage, Speed, Range, Lifetime) = (other.Damage, other.Speed, other.Range, other.Lifetime);
    }
}
