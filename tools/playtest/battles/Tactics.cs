/*
 * Turns the state of the battle into a goal to walk to, a decision to fire and choices of cards
 * and skills. Reconsider comes first in each round of thought: it sets the enemy and HasShot,
 * which Wants then reads, and plans the route. Heading only follows that route between thoughts,
 * so a goal stays fixed until the next Reconsider.
 */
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

    /// <summary>
    /// Ordered from least to most wanted, since Choose takes the highest index.
    /// </summary>
    private static readonly string[] FavouriteSkills =
        ["MAX_HP", "RAPID_FIRE", "ARMOR", "DAMAGE", "VETERAN", "GIANT", SkillUIDs.FullHeal, "REGENERATION", "EXTRA_LIFE"];

    private readonly PickupSearch pickups = new(mode, ZoneMargin);
    private readonly Route route = new(mode, ZoneMargin);
    private CombatPawn? enemy;

    /// <summary>A practised player's reaction time.</summary>
    public int StepsBetweenThoughts => 12;

    /// <summary>The hero that it aims at is in range, with nothing in the way.</summary>
    public bool HasShot { get; private set; }

    /// <summary>
    /// An unlisted skill gets index -1 and loses to any listed one; among equals the first card
    /// wins.
    /// </summary>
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
        // An enemy at 20 units or more is not fought, but its position still serves as a goal
        // below.
        enemy = nearest is not null && Vector2.Distance(Place(nearest), position) < FightWithin ? nearest : null;
        // Judged by the tracked target, not by the enemy field, so the two can differ.
        HasShot = hero.MoveComp.TrackMe is { } target
            && Vector2.Distance(Place(target), position) <= hero.Gun.Range + 1
            && IsClear(position, Place(target));

        // Errand reads the enemy field, so this must follow its assignment. With nothing to fetch
        // or fight, the hero heads for the origin, from which Route measures the zone's radius.
        Vector2 goal = Errand(hero) is { } pickup ? Place(pickup)
            : enemy is not null ? CirclingPoint(hero, enemy)
            : nearest is not null ? Place(nearest)
            : Vector2.Zero;
        route.Plan(position, goal);
    }

    public Vector2 Heading(CombatPawn hero) => route.Heading(Place(hero));

    private static Vector2 Place(Component thing) => thing.Transform.Position.XY();

    private static bool IsClear(Vector2 from, Vector2 to) =>
        !Physics.Raycast(from, to - from, Vector2.Distance(from, to), Layer.Obstacle, out _);

    private static Vector2 CirclingPoint(CombatPawn hero, CombatPawn target)
    {
        if (!IsClear(Place(hero), Place(target)))
            return Place(target);
        // The side flips every 2 s: 35 from 0 to 2 s, -35 from 2 to 4 s. With a range of 10, the
        // goal lies 7 units from the target.
        float turn = (int)(Clock.SinceSceneLoad / CircleSeconds) % 2 == 0 ? 35 : -35;
        return Place(target) + (Place(hero) - Place(target)).Normalised().Rotate(turn) * (hero.Gun.Range * RangeToKeep);
    }

    /// <summary>The pickup that matters more than fighting now, or null.</summary>
    private PickupItem? Errand(CombatPawn hero)
    {
        // Without a gun, distance is no limit, and this outranks healing.
        if (!hero.HasGun && pickups.Nearest(Place(hero), float.MaxValue, static pickup => pickup is WeaponPickup) is { } gun)
            return gun;
        if (hero.Health.Percent < HealBelow && pickups.Nearest(Place(hero), HealWithin, IsHeal) is { } heal)
            return heal;
        return enemy is null
            ? pickups.Nearest(Place(hero), LootWithin, static pickup => pickup is EffectPickup && !IsHeal(pickup))
            : null;

        static bool IsHeal(PickupItem pickup) => pickup is EffectPickup { EffectToAdd: "Heal" };
    }

    private static CombatPawn? NearestEnemy(CombatPawn hero) =>
        PlayerController.GetNearesCombatHero(hero.Controller, float.MaxValue, bOnlyOnScreen: false, 0, 0);
}
