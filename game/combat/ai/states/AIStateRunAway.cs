/*
 * Sets one destination each time the state begins: KeepDistance from the bot, roughly away from
 * the enemy, or towards the centre when the zone is near.
 */
namespace KT;

/// <summary>Flees from an enemy.</summary>
public sealed class AIStateRunAway : AIStateMoveTo
{
    private const int Spread = 45;

    protected override Vector3 GetMoveToPos()
    {
        Vector3 position = Pawn.Transform.Position;
        return BB.TargetPos.IsZero() ? Vector3.Zero : position + RandomStep(position - BB.TargetPos, Spread);
    }
}
