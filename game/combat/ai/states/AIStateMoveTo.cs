namespace KT;

/// <summary>Walks to the blackboard's target.</summary>
public class AIStateMoveTo : AIStateBase
{
    private const float OnPointSqrDistance = 0.2f;

    /// <summary>The destination last given to the agent.</summary>
    public Vector3 CurrentMoveTo { get; private set; }

    public override void BeginPlay(AIController controller)
    {
        base.BeginPlay(controller);
        MoveTo();
    }

    public override void Tick(float deltaTime)
    {
        Pawn.MoveComp.CurrentMoveDir = Agent.Velocity.XY();
        bDone = bDone || IsOnPoint();
    }

    /// <summary>Where to go; zero leaves the agent's destination as it is.</summary>
    protected virtual Vector3 GetMoveToPos() => BB.TargetPos;

    /// <summary>At the destination, or as near to it as the agent can come.</summary>
    protected virtual bool IsOnPoint() =>
        CurrentMoveTo.IsZero()
        || Vector3.DistanceSquared(Pawn.Transform.Position, CurrentMoveTo) < OnPointSqrDistance
        || Agent.HasArrived;

    protected void MoveTo()
    {
        Vector3 destination = GetMoveToPos();
        if (destination.IsZero())
            return;
        Agent.Destination = CurrentMoveTo = destination;
        Agent.StoppingDistance = BB.StopDistance;
    }

    /// <summary>
    /// A step of the distance to keep, turned at random: along a direction, or towards the centre when the zone is near.
    /// </summary>
    protected Vector3 RandomStep(Vector3 direction, int spread)
    {
        Vector2 heading = BB.PreferedDirection.IsZero() ? direction.XY() : BB.PreferedDirection;
        return (heading.Rotate(Rng.Range(-spread, spread)).Normalised() * BB.KeepDistance).WithZ(0);
    }
}
