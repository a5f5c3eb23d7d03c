/*
 * Puts together the body that players and bots share: physics, movement, health, gun, effects,
 * foot marks and the bar. Build makes the rigid body first, because the collider, the movement and
 * the swing all refer to it, then hangs the child nodes below it and wires them into the pawn.
 * Swing prepares the melee area that the gun switches on, with one look for each kind of melee
 * shot.
 */
namespace KT.Scenes;

/// <summary>
/// A hero's body in the arena, without its model: one circle for hits, pickups and sight, and the marks at its feet.
/// </summary>
public static class HeroTemplate
{
    private const float SwingSeconds = 0.2f;

    /// <summary>Clear of the ground's decals.</summary>
    private const float MarkHeight = -0.1f;

    public static CombatPawn Build(BattleTuning tuning, Configs configs)
    {
        // It enters facing the camera.
        RigidBody2D body = Node("Hero", new RigidBody2D()).OnLayer(Layer.Movable).Turned(0, 0, 180);
        // The pawn gets this same circle as its trigger, so a change of radius changes hits,
        // pickups and being seen together.
        CircleCollider2D circle = body.Add(new CircleCollider2D { Radius = tuning.HeroRadius, Body = body });
        CombatMovement2D movement =
            body.Add(new CombatMovement2D { R2D = body, Speed = tuning.HeroSpeed, RotationSpeed = tuning.HeroTurnRate });
        ParticleSystem dust = Looks.Footsteps();

        // The children are made in the order written, and each As hands one on to later lines.
        // Disc and Ring must therefore come before Arrows, and the swing before the gun that uses
        // it.
        CombatPawn pawn = body
            .Holding(
                Node("Model").Turned(-90, 0, 0).As(out Transform model),
                Mark("Disc", MarkHeight).As(out MeshRenderer disc),
                Mark("Ring", MarkHeight).As(out MeshRenderer ring),
                Arrows(movement, ring, disc).As(out MoveAimArrows arrows),
                Swing(body, configs).As(out Damage swing),
                dust.With(new VFXHeroSteps { PS = dust, ParentHero = body.Transform }),
                HeroBar.Build().As(out UICombatHero bar))
            .Add(new CombatPawn
            {
                ColliderTrigger = circle,
                MoveComp = movement,
                Arrows = arrows,
                Health = body.Add(new Health { MaxHP = tuning.HeroHitPoints }),
                Gun = body.Add(new CombatGun { MComp = movement, MeleeDamage = swing }),
                Effects = body.Add(new EffectsController()),
                HeroUI = bar,
                VisualParent = model,
            });
        // Added last, because it needs the finished pawn. With hands back the pawn, not the
        // feedback.
        return pawn.With(new HeroFeedback { Hero = pawn });
    }

    /// <summary>Only the user's hero shows these.</summary>
    private static MoveAimArrows Arrows(CombatMovement2D movement, MeshRenderer ring, MeshRenderer disc) =>
        Node("Arrows")
            .Holding(
                Mark("Halo", MarkHeight),
                Mark("AimArrow", MarkHeight).Inactive().As(out MeshRenderer aim),
                Mark("MoveArrow", MarkHeight - 0.04f).Inactive().As(out MeshRenderer move))
            .Add(new MoveAimArrows
            {
                AimingArrow = aim.SceneObject,
                MoveArrow = move.SceneObject,
                Move2D = movement,
                ShadowColors = [Color.Hex("#1FA2FF"), Theme.Red.Bottom.WithAlpha(0.6f)],
                RingSprite = ring,
                CircleSprite = disc,
            });

    private static Damage Swing(RigidBody2D body, Configs configs)
    {
        // Guns that share a projectile row share a look. Without Distinct, the second such gun
        // would be a duplicate key and ToDictionary would throw.
        Dictionary<string, SceneObject> looks = configs.AllGuns.Data
            .Where(gun => gun.Type == FGun.EType.MELEE)
            .Select(gun => gun.Shots[0].BulletUID)
            .Distinct()
            .ToDictionary(row => row, row => Looks.Swing(row).Inactive().SceneObject);

        // It starts inactive and belongs to the hero's own body. On the damage layer it can meet
        // heroes, but BattleScene pairs that layer with neither walls nor pickups.
        CircleCollider2D area = Node("Swing", new CircleCollider2D { Body = body }).OnLayer(Layer.Damage).Inactive();
        return area
            .Holding(looks.Values.Select(look => look.Transform))
            .With(new MeleeSwing { Area = area, Looks = looks })
            .Add(new Damage { MyCollider = area, Lifetime = SwingSeconds });
    }

    /// <summary>
    /// Negative heights are nearer the camera, so the move arrow at -0.14 lies over the other marks
    /// at -0.1. Marks are unlit and cast no shadow, so the arena's light does not change their
    /// colours.
    /// </summary>
    private static MeshRenderer Mark(string model, float height) => Node(model, new MeshRenderer
    {
        Mesh = Models.Load(Runtime.Current.Host.Content, "markers/" + model),
        Material = new Material { Shading = Shading.Unlit },
        CastsShadow = false,
    }).Placed(0, 0, height);
}
