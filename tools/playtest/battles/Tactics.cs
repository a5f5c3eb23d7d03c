namespace Kestrel.Playtest;

/// <summary>
/// How the skilled scripted player fights: fetch a gun, heal when hurt, circle at the gun's range, stay in the zone.
/// </summary>
internal sealed class Tactics(CombatGameMode mode) : IPlan
{
    private const float ZoneMargin = 4;
    private const float FightWithin = 20;
    private const float HealBelow = 0.55f;
    private const float HealWithin = 18;
    private const float LootWithin = 12;
    private const float RangeToKeep = 0.7f;
    private const float CircleSeconds = 2;
    private const float CornerReached = 0.4f;

    private static readonly string[] FavouriteSkills =
        ["MAX_HP", "RAPID_FIRE", "ARMOR", "DAMAGE", "VETERAN", "GIANT", SkillUIDs.FullHeal, "REGENERATION", "EXTRA_LIFE"];

    private readonly List<PickupItem> pickups = mode.Env.SceneObject.FindAllInChildren<PickupItem>();
    private readonly List<Vector2> path = [];
    private CombatPawn? enemy;

    /// <summary>A practised player's reaction time.</summary>
    public int StepsBetweenThoughts => 12;

    /// <summary>The hero that it aims at is in range, with nothing in the way.</summary>
    public bool HasShot { get; private set; }

    public UISkillButton Choose(IReadOnlyList<UISkillButton> cards) =>
        cards.MaxBy(card => Array.IndexOf(FavouriteSkills, card.MyData!.UID))!;

    public bool Wants(string activeSkill, CombatPawn hero) => activeSkill switch
    {
        SkillUIDs.FullHeal => hero.Health.Percent < 0.35f,
        SkillUIDs.Invulnerability => enemy is not null && hero.Health.Percent < 0.6f,
        SkillUIDs.Dash => enemy is not null && !HasShot,
        _ => HasShot,
    };

    public void Reconsider(CombatPawn hero)
    {
        Vector2 position = Place(hero);
        CombatPawn? nearest = NearestEnemy(hero);
        enemy = nearest is not null && Vector2.Distance(Place(nearest), position) < FightWithin ? nearest : null;
        HasShot = hero.MoveComp.TrackMe is { } target
            && Vector2.Distance(Place(target), position) <= hero.Gun.Range + 1
            && IsClear(position, Place(target));

        Vector2 goal = Errand(hero) is { } pickup ? Place(pickup)
            : enemy is not null ? CirclingPoint(hero, enemy)
            : nearest is not null ? Place(nearest)
            : Vector2.Zero;
        float limit = mode.Env.SArea.CurrentRadius - ZoneMargin;
        Navigation.FindPath(position, goal.Length() > limit ? goal.Normalised() * limit : goal, path);
    }

    public Vector2 Heading(CombatPawn hero)
    {
        while (path is [var corner, ..] && Vector2.Distance(corner, Place(hero)) < CornerReached)
            path.RemoveAt(0);
        return path is [var next, ..] ? (next - Place(hero)).Normalised() : Vector2.Zero;
    }

    private static Vector2 Place(Component thing) => thing.Transform.Position.XY();

    private static bool IsClear(Vector2 from, Vector2 to) =>
        !Physics.Raycast(from, to - from, Vector2.Distance(from, to), Layer.Obstacle, out _);

    private static Vector2 CirclingPoint(CombatPawn hero, CombatPawn target)
    {
        if (!IsClear(Place(hero), Place(target)))
            return Place(target);
        float turn = (int)(Clock.SinceSceneLoad / CircleSeconds) % 2 == 0 ? 35 : -35;
        return Place(target) + (Place(hero) - Place(target)).Normalised().Rotate(turn) * (hero.Gun.Range * RangeToKeep);
    }

    /// <summary>The pickup that matters more than fighting now, or null.</summary>
    private PickupItem? Errand(CombatPawn hero)
    {
        if (!hero.HasGun && NearestPickup(hero, float.MaxValue, static pickup => pickup is WeaponPickup) is { } gun)
            return gun;
        if (hero.Health.Percent < HealBelow && NearestPickup(hero, HealWithin, IsHeal) is { } heal)
            return heal;
        return enemy is null ? NearestPickup(hero, LootWithin, static pickup => pickup is EffectPickup && !IsHeal(pickup)) : null;

        static bool IsHeal(PickupItem pickup) => pickup is EffectPickup { EffectToAdd: "Heal" };
    }

    private PickupItem? NearestPickup(CombatPawn hero, float within, Func<PickupItem, bool> wanted)
    {
        PickupItem? nearest = null;
        foreach (PickupItem pickup in pickups)
        {
            Vector3 position = pickup.Transform.Position;
            float distance = Vector2.Distance(position.XY(), Place(hero));
            if (distance < within && pickup.IsActiveAndEnabled && wanted(pickup)
                && mode.Env.SafeAreaDistance(position) > ZoneMargin)
                (nearest, within) = (pickup, distance);
        }

        return nearest;
    }

    private static CombatPawn? NearestEnemy(CombatPawn hero) =>
        PlayerController.GetNearesCombatHero(hero.Controller, float.MaxValue, bOnlyOnScreen: false, 0, 0);
}
