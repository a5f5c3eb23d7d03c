namespace Kestrel.Engine;

/// <summary>Walks its object over the scene's navigation mesh, round obstacles and past other agents.</summary>
public sealed class NavigationAgent : Component
{
    /// <summary>From standing to full speed.</summary>
    private const float SecondsToSpeed = 0.12f;

    /// <summary>It turns for the next corner this many seconds before it would reach the present one.</summary>
    private const float TurnLead = 0.04f;

    private const float ArrivalTolerance = 0.05f;

    /// <summary>The share of an overlap with another agent that it gives way by in each step.</summary>
    private const float Yield = 0.25f;

    /// <summary>Held up for this many steps, it looks for a new way.</summary>
    private const int Patience = 15;

    private readonly List<Vector2> corners = [];
    private NavigationWorld world = null!;
    private Vector2 velocity;
    private int nextCorner;
    private int heldUpSteps;

    public float Speed { get; set; } = 3.5f;

    /// <summary>It stops when this much of its path is left.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>The room that it keeps to itself among other agents.</summary>
    public float Radius { get; init; } = 0.8f;

    /// <summary>Setting it plans the way at once, to the nearest walkable point. A disabled agent stays where it is.</summary>
    public Vector3 Destination
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                Plan();
        }
    }

    public Vector3 Velocity => velocity.WithZ(0);

    /// <summary>Along its path; 0 without one.</summary>
    public float RemainingDistance { get; private set; }

    /// <summary>It is as near to its destination as it can come or is meant to, or it has none.</summary>
    public bool HasArrived => RemainingDistance <= StoppingDistance + ArrivalTolerance;

    private Vector2 Position => Transform.Position.XY();

    /// <summary>Puts it on the nearest walkable point, at rest and without a path. Works on a disabled agent too.</summary>
    public void Teleport(Vector3 position)
    {
        Halt();
        Transform.Position = (Navigation.Mesh?.Nearest(position.XY()) ?? position.XY()).WithZ(Navigation.SurfaceZ);
    }

    protected override void OnEnable()
    {
        world = NavigationWorld.Current;
        world.Agents.Add(this);
    }

    protected override void OnDisable()
    {
        world.Agents.Remove(this);
        Halt();
    }

    protected override void OnAnimate()
    {
        Vector2 from = Position;
        Vector2 wanted = HasArrived ? Vector2.Zero : WantedVelocity(from);
        Vector2 shove = MakeRoom(from, ref wanted);

        // An agent that is faster than it should be, after a dash, brakes all the harder.
        float most = MathF.Max(Speed, velocity.Length()) / SecondsToSpeed * Clock.Delta;
        Vector2 change = wanted - velocity;
        velocity = change.Length() <= most + ArrivalTolerance ? wanted : velocity + change.Normalised() * most;

        Vector2 step = velocity * Clock.Delta + shove;
        if (step.IsZero())
            return;

        Vector2 to = world.Finder?.Mesh.Nearest(from + step) ?? from + step;
        Transform.Position = to.WithZ(Navigation.SurfaceZ);
        if (!HasArrived)
            TrackProgress(to, wanted.Length() * Clock.Delta);
    }

    private Vector2 WantedVelocity(Vector2 from)
    {
        float lead = Speed * TurnLead;
        while (nextCorner < corners.Count - 1 && Vector2.Distance(from, corners[nextCorner]) <= lead)
            nextCorner++;

        float braking = (RemainingDistance - StoppingDistance) / SecondsToSpeed;
        return (corners[nextCorner] - from).Normalised() * MathF.Min(Speed, braking + Speed * 0.1f);
    }

    /// <summary>Steers round the agents just ahead, and returns the shove that parts it from those it stands in.</summary>
    private Vector2 MakeRoom(Vector2 from, ref Vector2 wanted)
    {
        Vector2 shove = Vector2.Zero;
        bool comesFirst = false;
        foreach (NavigationAgent other in world.Agents)
        {
            comesFirst |= other == this;
            Vector2 towards = other.Position - from;
            float room = Radius + other.Radius;
            if (other == this || towards.LengthSquared() > 4 * room * room)
                continue;

            float distance = towards.Length();
            towards = towards.IsZero() ? (comesFirst ? Vector2.UnitX : -Vector2.UnitX) : towards / distance;
            if (distance < room - ArrivalTolerance)
                shove -= towards * ((room - distance) * Yield);

            float closing = Vector2.Dot(wanted, towards);
            if (closing <= 0)
                continue;

            if (distance <= room && other.HasArrived && Vector2.Distance(other.Position, corners[^1]) < room)
            {
                // Somebody stands on its destination: this is as near as it gets.
                DropPath();
                wanted = Vector2.Zero;
            }
            else if (distance < RemainingDistance)
            {
                Vector2 aside = new Vector2(-towards.Y, towards.X) * (NavigationTriangle.Cross(towards, wanted) > 0 ? 1 : -1);
                float urgency = Maths.Clamp01(2 - distance / room);
                wanted = (wanted + (aside - towards * 0.5f) * (closing * urgency)).Normalised() * wanted.Length();
            }
        }

        return shove;
    }

    private void TrackProgress(Vector2 position, float expected)
    {
        float before = RemainingDistance;
        MeasureRemaining(position);
        heldUpSteps = before - RemainingDistance < expected * 0.3f ? heldUpSteps + 1 : 0;
        if (heldUpSteps >= Patience)
            Plan();
    }

    private void Plan()
    {
        DropPath();
        Navigation.FindPath(Position, Destination.XY(), corners);
        MeasureRemaining(Position);
    }

    private void MeasureRemaining(Vector2 position)
    {
        RemainingDistance = Vector2.Distance(position, corners[nextCorner]);
        for (int i = nextCorner + 1; i < corners.Count; i++)
            RemainingDistance += Vector2.Distance(corners[i - 1], corners[i]);
    }

    private void DropPath()
    {
        corners.Clear();
        (nextCorner, heldUpSteps, RemainingDistance) = (0, 0, 0);
    }

    private void Halt()
    {
        DropPath();
        velocity = Vector2.Zero;
    }
}
