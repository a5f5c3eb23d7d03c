/*
 * Turns the user's input into movement and shots on each update while the pawn lives, and picks a
 * target in UpdateAimTracking, which the base class runs twice a second. GetNearesCombatHero makes
 * that choice, and the pawn's MoveComp holds it for the auto-fire test. Shots from updates and
 * from the fire button go through TryFire, which checks the pawn and the gun. The widget handlers
 * set the two fire flags read here.
 */
namespace KT;

/// <summary>
/// The user's controller: it steers by joystick or keys, aims at the nearest hero in view and fires on request.
/// </summary>
public sealed partial class PlayerController : CombatPawnController
{
    /// <summary>
    /// Squared, so that distances are compared without a root: 400 stands for 20 units.
    /// </summary>
    private const float AimSqrDistance = 400;
    /// <summary>
    /// Longer than the half second between two searches, so the track does not lapse while a target
    /// keeps being found.
    /// </summary>
    private const float AimSeconds = 0.75f;

    private static readonly Vector2 AimScreenMargin = new(0.05f, 0.1f);

    private bool bFireHold;
    private bool bAutoFire;

    /// <summary>The nearest other hero within a distance; the offsets widen the screen that it may have to be on.</summary>
    public static CombatPawn? GetNearesCombatHero(
        CombatPawnController? controller, float sqrDistanceLimit, bool bOnlyOnScreen, float widthOffset, float heightOffset)
    {
        if (CombatGameMode.Current is not { CState.bRunning: true } mode || controller?.Pawn is not { } seeker)
            return null;

        CombatPawn? nearest = null;
        float best = float.PositiveInfinity;
        foreach (CombatPawnController other in mode.CState.AllControllers)
        {
            if (other == controller || other.Pawn is not { } pawn)
                continue;
            Vector3 position = pawn.Transform.Position;
            float sqrDistance = Vector3.DistanceSquared(position, seeker.Transform.Position);
            // With a limit of 400, a hero 15 away (225) replaces one 18 away (324), and one 21
            // away (441) is turned down. The strict comparison keeps the first of two at equal
            // distance.
            if (sqrDistance < best && sqrDistance <= sqrDistanceLimit
                && (!bOnlyOnScreen || mode.Cam.IsOnScreen(position, widthOffset, heightOffset)))
                (nearest, best) = (pawn, sqrDistance);
        }

        return nearest;
    }

    public override void BeginPlay(CombatPawn newPawn)
    {
        // Runs first because it sets Pawn, which the widgets below are bound to.
        base.BeginPlay(newPawn);
        if (Pawn is null)
            return;
        FireButton?.Init(Pawn.Gun);
        LvlProgress?.Init(Pawn);
    }

    public override void AddXP(int xp, Vector3 position)
    {
        base.AddXP(xp, position);
        TheObjectPool.Get(PoolTags.ExperienceDust, position, Quaternion.Identity);
        CombatSounds.Play("AddXP");
    }

    /// <summary>The joystick's direction, or the keys' while it is at rest.</summary>
    public Vector2 GetInput()
    {
        if (JInput is not null && !JInput.Direction.IsZero())
            return JInput.Direction;
        Input input = Input.Current;
        // When both keys of a pair are held, A wins over D and W over S. W with D gives (1, 1).
        return new Vector2(
            input.IsHeld(Key.A) ? -1 : input.IsHeld(Key.D) ? 1 : 0,
            input.IsHeld(Key.W) ? 1 : input.IsHeld(Key.S) ? -1 : 0);
    }

    protected override void ControllerUpdate(float deltaTime)
    {
        if (Pawn is not { Live: true } pawn)
            return;
        if (JInput is not null)
            pawn.MoveComp.Move(GetInput());
        if (bFireHold || (bAutoFire && IsTargetInRange(pawn)))
            TryFire();
    }

    protected override void UpdateAimTracking()
    {
        Vector2 margin = Screen.Size * AimScreenMargin;
        if (GetNearesCombatHero(this, AimSqrDistance, true, margin.X, margin.Y) is { } target)
            Pawn?.MoveComp.InternalTrack(target.Transform, AimSeconds);
    }

    protected override void Pawn_EventOnPickupTrigger(PickupItem? item, bool bInRange)
    {
        base.Pawn_EventOnPickupTrigger(item, bInRange);
        if (SwitchWeaponButton.Exists())
            SwitchWeaponButton.SetObjectActive(WeaponsInRange.Count > 0);
    }

    protected override void SkillSelectRoutine(List<FSkill>? skills) => SkillSelect?.Show(skills);

    /// <summary>
    /// Gun.Range is a plain distance, not squared like AimSqrDistance. Without a tracked target
    /// auto-fire holds back.
    /// </summary>
    private static bool IsTargetInRange(CombatPawn pawn) =>
        pawn.MoveComp.TrackMe is { } target && Vector3.Distance(pawn.Transform.Position, target.Position) <= pawn.Gun.Range;

    private bool TryFire()
    {
        if (Pawn is not { Live: true, Gun.CanFire: true })
            return false;
        Pawn.Gun.Fire();
        return true;
    }
}
