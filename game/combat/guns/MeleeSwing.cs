namespace KT;

/// <summary>Fits a hero's one melee area to the weapon in hand at each swing: as far as its range, and with its look.</summary>
public sealed class MeleeSwing : Component
{
    /// <summary>The area is a circle just before the hero; these are shares of the weapon's range.</summary>
    private const float Ahead = 0.48f, Radius = 0.42f;

    public required CircleCollider2D Area { get; init; }

    /// <summary>By projectile row.</summary>
    public required IReadOnlyDictionary<string, SceneObject> Looks { get; init; }

    private CombatGun Gun => field ??= SceneObject.FindInParents<CombatGun>()!;

    protected override void OnEnable()
    {
        Area.Radius = Gun.Range * Radius;
        Area.Transform.LocalPosition = Vector3.UnitY * (Gun.Range * Ahead);
        foreach ((string row, SceneObject look) in Looks)
        {
            look.Transform.LocalPosition = -Area.Transform.LocalPosition;
            look.SetActive(row == Gun.PData?.UID);
        }
    }
}
