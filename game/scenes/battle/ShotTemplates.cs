/*
 * Makes the templates for pooled shots and blasts. Projectile chooses by the row's speed between a
 * travelling circle and a beam that covers its whole range at once, and Armed gives both their
 * looks, damage and projectile component. Blast stands alone, with a damage area, camera shake and
 * sound of its own.
 */
namespace KT.Scenes;

/// <summary>The pooled things that hurt: bullets, beams, and the blasts that rockets and bombs leave behind.</summary>
public static class ShotTemplates
{
    /// <summary>
    /// The pooled object lives twice as long, 0.2 seconds, so it is still there when the damage
    /// ends.
    /// </summary>
    private const float BlastHurtsSeconds = 0.1f;
    private const float BlastShakeSeconds = 0.28f;

    public static Template Projectile(BattleTuning.Shot shot, FProjectile row) =>
        new(shot.UID, () => row.Speed == 0 ? Beam(shot, row) : Bullet(shot, row));

    /// <summary>A blast spares nobody, not even the hero who caused it.</summary>
    public static Template Blast(BattleTuning.Blast blast) => new(blast.Tag, () =>
    {
        CircleCollider2D area = Node(blast.Tag, new CircleCollider2D { Radius = blast.Radius }).OnLayer(Layer.Damage);
        return area.Holding(Looks.Blast(blast.Tag)).With(
            new PoolObject { Lifetime = 2 * BlastHurtsSeconds },
            new Damage { MyCollider = area, Lifetime = BlastHurtsSeconds },
            new VCamShakeSource { Amp = blast.Shake, Time = BlastShakeSeconds },
            new PlayAudio { OnEnableSound = "Explosion", bOnScreenOnly = true });
    });

    private static CombatProjectile Bullet(BattleTuning.Shot shot, FProjectile row)
    {
        // The layer decides what stops a shot: projectiles meet obstacles, while the damage layer
        // only meets heroes.
        CircleCollider2D circle = Node(shot.UID, new CircleCollider2D { Radius = shot.Radius })
            .OnLayer(shot.FliesOverWalls ? Layer.Damage : Layer.Projectile);
        // A shot that spawns something when it is destroyed gets no impact sound; a blast, for
        // one, brings its own.
        if (string.IsNullOrEmpty(row.SpawnOnDestroy))
            circle.Add(new PlayAudio { OnDisableSound = "Impact", bOnScreenOnly = true });
        return Armed(circle, shot, row, stopsAtImpact: true);
    }

    private static CombatProjectile Beam(BattleTuning.Shot shot, FProjectile row)
    {
        // Moved forward by half its length, the box starts at the shot's origin: a range of 10
        // covers 0 to 10.
        var box = new BoxCollider2D { Size = new Vector2(2 * shot.Radius, row.Range), Offset = new Vector2(0, row.Range / 2) };
        return Armed(Node(shot.UID, box).OnLayer(Layer.Damage), shot, row, stopsAtImpact: false);
    }

    /// <summary>
    /// A bullet is used up by its first hit, whereas a beam goes on to hurt others in its path.
    /// </summary>
    private static CombatProjectile Armed(Collider2D collider, BattleTuning.Shot shot, FProjectile row, bool stopsAtImpact) =>
        collider.Holding(Looks.Projectile(shot, row)).With(new PoolObject()).Add(new CombatProjectile
        {
            UID = shot.UID,
            MyCollider = collider,
            DComp = collider.Add(
                new Damage { MyCollider = collider, Amount = shot.ContactDamage, bDestroyAfterImpact = stopsAtImpact }),
            bSecondaryDamage = !string.IsNullOrEmpty(row.SpawnOnDestroy),
        });
}
