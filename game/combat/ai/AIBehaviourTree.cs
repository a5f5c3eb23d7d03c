/*
 * Turns what the blackboard says into one decision. UpdateState tries the rules in order; the one
 * that applies writes the target and stop distance back to the blackboard and returns the state
 * for the controller to enter. BeginPlay must come first, because the blackboard and the pawn are
 * both reached through the controller it stores.
 */
namespace KT;

/// <summary>
/// A bot's rules: the first that applies chooses its movement state and writes what to aim at on the blackboard.
/// </summary>
public sealed class AIBehaviourTree : Component
{
    private const float PlayerStopDistance = 25;
    private const float PickupStopDistance = 0.25f;
    private const float BerserkStopDistance = 5;
    private const float WanderRadius = 10;

    private AIController AIC = null!;

    public enum EAIState
    {
        /// <summary>
        /// Marks a rule that did not apply; UpdateState itself never returns it.
        /// </summary>
        NONE,
        IDLE,
        MOVE_TO,
        KEEP_DISTANCE,
        RUN_AWAY,
        SEARCH_FOR_GUN,
    }

    public float CriticalHPPercent { get; init; } = 0.35f;

    /// <summary>An armed bot farther than this from the user's hero heads for it.</summary>
    public float MaxSqrDistanceToPlayer { get; init; } = 625;

    /// <summary>The chance that a bot at critical health fights on instead of running away.</summary>
    public float BerserkChance { get; init; } = 0.5f;

    public AIBlackBoard BB => AIC.BB;

    private CombatPawn Pawn => AIC.Pawn!;

    public void BeginPlay(AIController controller) => AIC = controller;

    public EAIState UpdateState()
    {
        // Comes before the health check, so even a badly hurt bot heads for a distant user as long
        // as it has a gun.
        if (BB.CurrentGunIndex != 0 && MoveToPlayerIfTooFar() is not EAIState.NONE and var state)
            return state;
        return BB.HPPercent < CriticalHPPercent ? CriticalHPBranch() : NormalBranch();
    }

    /// <summary>
    /// Compares squared distances: the default 625 stands for 25 units, which is also where the
    /// walk stops.
    /// </summary>
    private EAIState MoveToPlayerIfTooFar() =>
        BB.PlayerTransform is { } user && Vector3.DistanceSquared(user.Position, Pawn.Transform.Position) > MaxSqrDistanceToPlayer
            ? AimAt(user, PlayerStopDistance, EAIState.MOVE_TO)
            : EAIState.NONE;

    private EAIState CriticalHPBranch()
    {
        // Rolled again at each decision, so a hurt bot may flee now and fight at the next one.
        // Neither choice writes KeepDistance; both use the value NormalBranch last left.
        bool berserk = Rng.Range(0f, 1f) < BerserkChance;
        if (AIC.Perception?.GetNearestPickup() is { } pickup)
            return AimAt(pickup, PickupStopDistance, EAIState.MOVE_TO);
        if (BB.NearestEnemy is not { } enemy)
            return MoveSomewhere();
        return berserk ? AimAt(enemy, BerserkStopDistance, EAIState.KEEP_DISTANCE) : AimAt(enemy, 0, EAIState.RUN_AWAY);
    }

    private EAIState NormalBranch()
    {
        if (BB.CurrentGunIndex == 0 && AIC.Perception?.GetNearestGun() is { } gun)
            return AimAt(gun, PickupStopDistance, EAIState.SEARCH_FOR_GUN);
        if (BB.NearestEnemy is { } enemy)
        {
            // With a range of 8 this gives 4 to 10. Even the upper end, 1.25 ranges, is under the
            // 1.5 within which the controller lets a bot fire.
            BB.KeepDistance = Pawn.Gun.Range * Rng.Range(0.5f, 1.25f);
            return AimAt(enemy, 0, EAIState.KEEP_DISTANCE);
        }

        return AIC.Perception?.GetNearestPickup() is { } pickup ? AimAt(pickup, 0, EAIState.MOVE_TO) : MoveSomewhere();
    }

    private EAIState MoveSomewhere()
    {
        Vector2 offset = BB.PreferedDirection.IsZero() ? Rng.InsideUnitCircle * WanderRadius : BB.PreferedDirection;
        (BB.TargetObj, BB.TargetPos, BB.StopDistance) = (null, Pawn.Transform.Position + offset.WithZ(0), 0);
        return EAIState.MOVE_TO;
    }

    /// <summary>
    /// The position is a snapshot, so a target that moves on is not followed before a later
    /// decision.
    /// </summary>
    private EAIState AimAt(Transform target, float stopDistance, EAIState state)
    {
        (BB.TargetObj, BB.TargetPos, BB.StopDistance) = (target, target.Position, stopDistance);
        return state;
    }
}
