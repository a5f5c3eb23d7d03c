/*
 * Picks a walkable point beyond the enemy when the state begins and another whenever the agent is
 * within 0.5 of its destination, so the bot keeps circling between decisions.
 */
namespace KT;

/// <summary>Circles an enemy, by walking to one point after another on its far side.</summary>
public sealed class AIStateKeepDistance : AIStateMoveTo
{
    private const int Spread = 90;
    private const float SearchDistance = 50;
    private const float NearDistance = 0.5f;

    public override void Tick(float deltaTime)
    {
        base.Tick(deltaTime);
        if (IsNearTheCurrentDestination())
            MoveTo();
    }

    protected override Vector3 GetMoveToPos()
    {
        if (BB.TargetPos.IsZero())
            return Vector3.Zero;
        // With the bot at (0, 0), the enemy at (10, 0) and 5 to keep, no turn gives (15, 0) and a
        // quarter turn (10, 5) or (10, -5). If nothing walkable is found, the zero result keeps
        // the old destination.
        Vector3 candidate = BB.TargetPos + RandomStep(BB.TargetPos - Pawn.Transform.Position, Spread);
        return Navigation.TryFindNearest(candidate, SearchDistance, out Vector3 walkable) ? walkable : Vector3.Zero;
    }

    private bool IsNearTheCurrentDestination() => Agent.RemainingDistance <= NearDistance;
}
