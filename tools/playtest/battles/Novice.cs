namespace Kestrel.Playtest;

/// <summary>
/// How a newcomer plays: looks about every 0.4 s, goes for the first gun and the heal that it sees, walks up to the nearest
/// enemy on the screen and stands there shooting, with a poor sense of its gun's reach and none of walls, and takes cards
/// and skills as they come. It never dodges, and keeps to the zone once the warning shows.
/// </summary>
internal sealed class Novice(CombatGameMode mode, long seed) : IPlan
{
    private const float ZoneMargin = 2;
    private const float HealBelow = 0.4f;
    private const float LootWithin = 8;
    private const float StrollSeconds = 4;

    /// <summary>The most and the least of its gun's range that it takes for the range.</summary>
    private const float ReachGuessedLow = 0.75f, ReachGuessedHigh = 1.35f;

    /// <summary>Near enough to an enemy: from here on it stands and shoots.</summary>
    private const float StandAt = 0.8f;

    private readonly RandomStream chance = new(seed);
    private readonly PickupSearch pickups = new(mode, ZoneMargin);
    private readonly Route route = new(mode, ZoneMargin);
    private CombatPawn? enemy;
    private Vector2 stroll;
    private float strollUntil;

    /// <summary>A newcomer's reaction time.</summary>
    public int StepsBetweenThoughts => 24;

    /// <summary>It takes the target for within reach, rightly or not.</summary>
    public bool HasShot { get; private set; }

    public UISkillButton Choose(IReadOnlyList<UISkillButton> cards) => cards[chance.Range(0, cards.Count)];

    public bool Wants(string activeSkill, CombatPawn hero) => enemy is not null;

    public void Reconsider(CombatPawn hero)
    {
        Vector2 position = Place(hero);
        float reach = hero.Gun.Range * chance.Range(ReachGuessedLow, ReachGuessedHigh);
        enemy = NearestInView(hero);
        HasShot = hero.MoveComp.TrackMe is { } target && Vector2.Distance(Place(target), position) <= reach;

        Vector2 goal = Errand(hero) is { } pickup ? Place(pickup)
            : enemy is null ? Stroll(hero)
            : Vector2.Distance(Place(enemy), position) > reach * StandAt ? Place(enemy)
            : position;
        route.Plan(position, goal);
    }

    public Vector2 Heading(CombatPawn hero) => route.Heading(Place(hero));

    private static Vector2 Place(Component thing) => thing.Transform.Position.XY();

    private bool InView(Vector3 position) => mode.Cam.IsOnScreen(position);

    private CombatPawn? NearestInView(CombatPawn hero)
    {
        CombatPawn? nearest = null;
        float best = float.MaxValue;
        foreach (CombatPawn other in mode.CState.GetLiveHeroes())
        {
            float distance = Vector2.Distance(Place(other), Place(hero));
            if (other != hero && distance < best && InView(other.Transform.Position))
                (nearest, best) = (other, distance);
        }

        return nearest;
    }

    /// <summary>A gun while it has none, a heal when hurt, anything close by when no one is about; or null.</summary>
    private PickupItem? Errand(CombatPawn hero)
    {
        Vector2 at = Place(hero);
        if (!hero.HasGun && Seen(at, float.MaxValue, static pickup => pickup is WeaponPickup) is { } gun)
            return gun;
        if (hero.Health.Percent < HealBelow && Seen(at, float.MaxValue, IsHeal) is { } heal)
            return heal;
        return enemy is null ? Seen(at, LootWithin, static pickup => pickup is EffectPickup) : null;

        static bool IsHeal(PickupItem pickup) => pickup is EffectPickup { EffectToAdd: "Heal" };
    }

    private PickupItem? Seen(Vector2 at, float within, Func<PickupItem, bool> wanted) =>
        pickups.Nearest(at, within, wanted, onlyOnScreen: true);

    /// <summary>With nothing in sight, it wanders from one spot of the zone to another.</summary>
    private Vector2 Stroll(CombatPawn hero)
    {
        if (Clock.SinceSceneLoad >= strollUntil || Vector2.Distance(stroll, Place(hero)) < 1
            || stroll.Length() > mode.Env.SArea.CurrentRadius - ZoneMargin)
        {
            stroll = chance.InsideUnitCircle * (mode.Env.SArea.CurrentRadius - ZoneMargin);
            strollUntil = Clock.SinceSceneLoad + StrollSeconds;
        }

        return stroll;
    }
}
