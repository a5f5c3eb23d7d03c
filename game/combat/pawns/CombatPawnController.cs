/*
 * Binds a pawn to its controller: BeginPlay subscribes to the pawn's events, applies the part
 * bonuses and revives it, and EndPlay undoes the binding. In between, health changes become death
 * events, trigger contacts become pickups, and effects are handed on to the pawn. HandlePawnDeath
 * and Revive take turns: the first stops the aim routine that the second starts. Subclasses add
 * behaviour by overriding the virtual methods.
 */
namespace KT;

/// <summary>The mind that drives a pawn: what the user's controller and the bots' have in common.</summary>
public partial class CombatPawnController : Component
{
    private const int HealDropPercent = 76;
    private const string HealEffect = "Heal";

    private static readonly Wait AimTrackingDelay = Wait.Seconds(0.5f);

    public delegate void OnCombatPawnDead(CombatPawnController controller, int killerID);

    public event OnCombatPawnDead? EventOnHeroDead;

    /// <summary>The dead pawn has been hidden.</summary>
    public event OnCombatPawnDead? EventOnHeroDeadEnd;

    /// <summary>None before begin-play and after end-play.</summary>
    public CombatPawn? Pawn { get; private set; }

    /// <summary>The weapon pickups that the pawn stands on, in order of entry.</summary>
    public List<WeaponPickup> WeaponsInRange { get; } = [];

    public virtual void BeginPlay(CombatPawn newPawn)
    {
        if (Pawn is not null)
        {
            Log.Warning("Already has pawn!", this);
            return;
        }

        Pawn = newPawn;
        newPawn.BeginPlay(this);
        newPawn.Health.EventOnChange += Health_EventOnChange;
        newPawn.EventOnPickupTrigger += Pawn_EventOnPickupTrigger;
        newPawn.EventOnCombatHeroDeadEnd += Pawn_EventOnCombatHeroDeadEnd;
        // Needs Pawn set and its Effects begun, both done above. It precedes Revive so that the
        // boosts are applied before Health.BeginPlay runs.
        AddLevelEffects();
        Revive();
    }

    public virtual void Revive()
    {
        Pawn?.Revive();
        StartRoutine(AimTracking());
    }

    public virtual void HandlePawnDeath()
    {
        // Ends the AimTracking loop, so that the next Revive does not start a second one beside
        // it.
        StopAllRoutines();
        if (Pawn is null)
            return;
        Pawn.HandleDeath();
        // Rolls of 0 to 75 leave a heal where the pawn fell; 76 and above leave nothing.
        if (Rng.Range(0, 100) < HealDropPercent)
            CombatGameMode.Current?.Env.PlaceEffectPickup(HealEffect, Pawn.Transform.Position);
    }

    public virtual void EndPlay()
    {
        if (Pawn is null)
            return;
        Pawn.Health.EventOnChange -= Health_EventOnChange;
        Pawn.EventOnPickupTrigger -= Pawn_EventOnPickupTrigger;
        Pawn.EventOnCombatHeroDeadEnd -= Pawn_EventOnCombatHeroDeadEnd;
        Pawn.EndPlay();
        Pawn = null;
    }

    /// <summary>
    /// CombatPawn.OnUpdate copies the agent's position onto a bot's pawn, so a position set here
    /// lasts on a bot only if its agent is moved as well.
    /// </summary>
    public virtual void SetPawnPos(Vector3 position) => Pawn?.Transform.Position = position;

    public void ApplyEffect(string effectUID) => ApplyEffectInner(Configs.GetEffect(effectUID));

    public void ApplyEffectInner(FEffect? effectData) => Pawn?.Effects.ApplyEffect(EffectsFactory.GetImplementation(effectData));

    public void RemoveEffect(string effectUID) => Pawn?.Effects.RemoveEffect(effectUID);

    protected sealed override void OnUpdate() => ControllerUpdate(Clock.Delta);

    protected virtual void ControllerUpdate(float deltaTime) { }

    /// <summary>Twice a second, from each revive until the next death.</summary>
    protected virtual void UpdateAimTracking() { }

    protected virtual void Health_EventOnChange(int currentHP, int maxHP, int delta, int instigatorID)
    {
        if (currentHP <= 0)
            EventOnHeroDead?.Invoke(this, instigatorID);
    }

    protected virtual void Pawn_EventOnPickupTrigger(PickupItem? item, bool bInRange)
    {
        // Weapons are followed in both directions to keep WeaponsInRange current; other items are
        // taken on entry only. A collider without a PickupItem arrives as null and is ignored.
        if (item is WeaponPickup weapon)
            ProcessWeaponPickupsTrigger(weapon, bInRange);
        else if (bInRange && Pawn is not null)
            item?.Pickup(Pawn);
    }

    /// <summary>The permanent bonuses of the worn parts: a body's level adds hit points, a head's adds damage.</summary>
    protected virtual void AddLevelEffects()
    {
        // Null, and so no boost, when the part has no level or no hero info. Otherwise a bonus of
        // 0.05 at level 3 gives 1 + 0.05 * 3 = 1.15.
        static float? Factor(Item part) =>
            part.MaxAmount > 0 ? 1 + Configs.GetHeroPartInfo(part)?.BonusAmount * part.MaxAmount : null;

        void Boost(string kind, List<float> values) =>
            ApplyEffectInner(new FEffect { UID = "LVL_BOOST", ImplUID = kind, Duration = -1, FVals = values });

        if (Pawn is null)
            return;
        if (Factor(Pawn.FCPlayer.Body) is { } health)
            Boost(Constants.EffectKinds.MaxHP, [1, health]);
        if (Factor(Pawn.FCPlayer.Head) is { } damage)
            Boost(Constants.EffectKinds.Damage, [damage]);
    }

    private void ProcessWeaponPickupsTrigger(WeaponPickup item, bool bInRange)
    {
        if (!bInRange)
        {
            WeaponsInRange.Remove(item);
            return;
        }

        WeaponsInRange.Add(item);
        // Without a gun the pawn takes the first pickup in the list, which need not be the one
        // just entered. With a gun the new one only waits there.
        if (Pawn is { HasGun: false })
            WeaponsInRange[0].Pickup(Pawn);
    }

    private void Pawn_EventOnCombatHeroDeadEnd(CombatPawn hero) => EventOnHeroDeadEnd?.Invoke(this, CombatID.Nobody);

    private IEnumerator<Wait> AimTracking()
    {
        while (Pawn is not null)
        {
            UpdateAimTracking();
            yield return AimTrackingDelay;
        }
    }
}
