namespace KT;

// The pickups: preparing those that the arena holds, scattering experience, and putting dropped ones back into play.
public sealed partial class CombatEnvironment
{
    private const float DropRadius = 2;
    private const float DropReach = 50;
    private const float ExperienceSnap = 0.1f;

    private readonly Dictionary<string, List<EffectPickup>> EffectPickupsTable = [];
    private readonly Dictionary<int, List<WeaponPickup>> WeaponPickups = [];

    /// <summary>Its children are the effect pickups; the inactive ones are the reserve for drops.</summary>
    public Transform? EffectPickupsParent { get; init; }

    /// <summary>Its children are the weapon pickups; the inactive ones are the reserve for drops.</summary>
    public Transform? WeaponPickupsParent { get; init; }

    public bool bShuffleWeaponPositions { get; init; }

    /// <summary>The bounds of the experience grid; disabled except while it is read.</summary>
    public BoxCollider2D? InsideTheLevel { get; init; }

    public required Transform ExperienceContainer { get; init; }
    public Template? ExperiencePrefab { get; init; }
    public float ExpStep { get; init; } = 10;
    public List<PickupItem> ExperiencePickups { get; } = [];

    /// <summary>Puts an inactive pickup of that gun back into play near a position. False when there is none to spare.</summary>
    public bool PlaceWeaponPickup(int gunIndex, Vector3 position) => Place(WeaponPickups.GetValueOrDefault(gunIndex), position);

    /// <summary>
    /// Puts an inactive pickup of that effect back into play near a position. False when there is none to spare.
    /// </summary>
    public bool PlaceEffectPickup(string effectUID, Vector3 position) =>
        Place(EffectPickupsTable.GetValueOrDefault(effectUID), position);

    private static bool Place(IEnumerable<PickupItem>? pickups, Vector3 position)
    {
        Vector3 target = position.NearInCircleRaidus(DropRadius);
        if (pickups?.FirstOrDefault(pickup => !pickup.IsActiveAndEnabled) is not { } spare)
            return false;

        // Inside a wall nobody could take it, and bots would wait for it.
        spare.Transform.Position = Navigation.TryFindNearest(target, DropReach, out Vector3 walkable) ? walkable : target;
        spare.SetObjectActive(true);
        return true;
    }

    private static void OnItemPickup(PickupItem item) => item.SetObjectActive(false);

    /// <summary>Experience is in no table, so once taken it never comes back.</summary>
    private static void PComp_EventOnPickup(PickupItem item) => OnItemPickup(item);

    private IEnumerator<Wait> InitPickups()
    {
        yield return StartRoutine(InitWeaponPickups());
        yield return StartRoutine(InitEffectPickups());
    }

    private IEnumerator<Wait> InitWeaponPickups()
    {
        yield return StartRoutine(Register(WeaponPickupsParent, WeaponPickups, pickup => pickup.GunIndex));
        if (!bShuffleWeaponPositions || WeaponPickupsParent is null)
            yield break;

        List<Vector3> positions = [.. WeaponPickupsParent.Children.Select(child => child.Position)];
        foreach (Transform child in WeaponPickupsParent.Children)
        {
            int drawn = Rng.Range(0, positions.Count);
            child.Position = positions[drawn];
            positions.RemoveAt(drawn);
        }
    }

    private IEnumerator<Wait> InitEffectPickups() =>
        Register(EffectPickupsParent, EffectPickupsTable, pickup => pickup.EffectToAdd);

    private IEnumerator<Wait> Register<TKey, TPickup>(
        Transform? parent, Dictionary<TKey, List<TPickup>> table, Func<TPickup, TKey> keyOf)
        where TKey : notnull
        where TPickup : PickupItem
    {
        foreach (Transform child in parent?.Children ?? [])
        {
            if (child.SceneObject.Find<TPickup>() is not { } pickup)
            {
                Log.Error("Pickup container has object without the PickupItem Component!", this);
                continue;
            }

            yield return StartRoutine(pickup.BeginPlayCoroutine());
            table.TryAdd(keyOf(pickup), []);
            table[keyOf(pickup)].Add(pickup);
            pickup.EventOnPickup += OnItemPickup;
        }
    }

    private void SpawnExperiencePickups()
    {
        if (ExperiencePrefab is null)
            return;
        if (InsideTheLevel is null)
        {
            Log.Error("Unable to get Level Bounds!", this);
            return;
        }

        InsideTheLevel.Enabled = true;
        (Vector2 min, Vector2 max) = InsideTheLevel.Bounds;
        InsideTheLevel.Enabled = false;

        float half = ExpStep / 2;
        for (float x = min.X; x < max.X; x += ExpStep)
        {
            for (float y = min.Y; y < max.Y; y += ExpStep)
            {
                var candidate = new Vector3(Rng.Range(x - half, x + half), Rng.Range(y - half, y + half), 0);
                if (!Navigation.TryFindNearest(candidate, ExperienceSnap, out Vector3 point))
                    continue;
                var pickup = ExperiencePrefab.Instantiate(point, Maths.Euler(0, 0, 90), ExperienceContainer).Get<PickupItem>();
                pickup.EventOnPickup += PComp_EventOnPickup;
                ExperiencePickups.Add(pickup);
            }
        }
    }
}
