namespace KT;

/// <summary>Every kind of projectile.</summary>
public sealed class ProjectilesSO
{
    public List<FProjectile> AllProjectiles = [];

    public FProjectile? Get(string? uid)
    {
        // Asked at every shot, so it makes no closure.
        foreach (FProjectile projectile in AllProjectiles)
        {
            if (projectile.UID == uid)
                return projectile;
        }

        return null;
    }
}
