/*
 * Copies the hero's position on each update, slightly offset, and stops following once the hero no
 * longer exists.
 */
namespace KT;

/// <summary>Keeps footstep particles under a hero, turned with it.</summary>
public sealed class VFXHeroSteps : Component
{
    private static readonly Vector3 Lift = new(0, 0, -0.1f);

    public required ParticleSystem PS { get; init; }
    public Transform? ParentHero { get; init; }

    protected override void OnUpdate()
    {
        if (!ParentHero.Exists())
            return;
        Transform.Position = ParentHero.Position + Lift;
        // The angle is negated and turned into radians: 90 degrees becomes about -1.57.
        PS.StartRotation = -ParentHero.Rotation.AngleZ() * Maths.ToRadians;
    }
}
