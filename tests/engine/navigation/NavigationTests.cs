/*
 * Checks nearest points, paths and walking agents on one navigation mesh, baked from fixed
 * obstacles and shared by the tests. The constructor puts that mesh into each test's own scene,
 * where the static Navigation calls and the agents use it. Paths and steps are judged against the
 * obstacles' outlines through Gap, independently of the mesh.
 */
namespace Kestrel.Tests;

public sealed class NavigationTests : IDisposable
{
    /// <summary>
    /// Walkable ground ends this far from an obstacle. The wall's face at X 1 thus gives an edge at
    /// 1.3, and the fence's face at 14 gives 13.7.
    /// </summary>
    private const float Clearance = 0.3f;

    /// <summary>A wall across the middle, scattered crates, and a fence that shuts off the east.</summary>
    private static readonly Footprint[] Obstacles =
    [
        Footprint.Box(new Vector2(0, 0), new Vector2(2, 12)),
        Footprint.Box(new Vector2(-10, 10), new Vector2(8, 2), 30),
        Footprint.Box(new Vector2(-12, 7), new Vector2(2, 8), 30),
        Footprint.Box(new Vector2(8, -10), new Vector2(4, 4), 45),
        Footprint.Box(new Vector2(7, 12), new Vector2(3, 3)),
        Footprint.Box(new Vector2(15, 0), new Vector2(2, 50)),
    ];

    /// <summary>
    /// Static fields are initialised from top to bottom, so this must stay below Obstacles, which
    /// it reads.
    /// </summary>
    private static readonly NavigationMesh Ground =
        NavigationMesh.Bake(Bounds2D.Around(Vector2.Zero, new Vector2(20)), Obstacles, Clearance);

    private readonly Rig rig = new();

    public NavigationTests() => rig.Scene.Add(Node("Ground", new NavigationSurface { Mesh = Ground }));

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// From 0.5, inside the wall, the edge at 1.3 is 0.8 away: out of reach within 0.1, found
    /// within 1. The point 18 lies beyond the fence, so the answer is the near side of it.
    /// </summary>
    [Theory]
    [InlineData(5, 0.1f, 5f)]
    [InlineData(0.5f, 0.1f, null)]
    [InlineData(0.5f, 1, 1.3f)]
    [InlineData(18, 50, 13.7f)]
    public void The_nearest_point_is_one_that_can_be_reached(float x, float within, float? expected)
    {
        Assert.Equal(expected is not null, Navigation.TryFindNearest(new Vector3(x, 0, 0), within, out Vector3 nearest));
        // A failed search must leave the result at zero.
        Assert.Equal(expected ?? 0, nearest.X, 0.01f);
        Assert.Equal(expected is null ? 0 : Navigation.SurfaceZ, nearest.Z);
    }

    [Fact]
    public void Paths_are_straight_in_the_open_and_never_cut_an_obstacle()
    {
        var random = new RandomStream(3);
        var corners = new List<Vector2>();
        for (int i = 0; i < 500; i++)
        {
            Vector2 from = Ground.Nearest(random.InsideUnitCircle * 22);
            Vector2 to = Ground.Nearest(random.InsideUnitCircle * 22);
            // One list serves the 500 calls, so each call has to replace what the last one left.
            Navigation.FindPath(from, to, corners);

            Assert.True(Vector2.Distance(to, corners[^1]) < 0.001f);
            // The corners leave out the start, so it is put in front; zipping then pairs the two
            // ends of each leg.
            Assert.All(corners.Prepend(from).Zip(corners), leg => Assert.True(Gap(leg.First, leg.Second) > Clearance - 0.01f));
            // Where the straight line has twice the clearance to spare, the path must be the
            // destination alone.
            if (Gap(from, to) > 2 * Clearance)
                Assert.Single(corners);
        }
    }

    [Fact]
    public void An_agent_walks_round_a_wall_at_its_speed_without_jerks()
    {
        NavigationAgent agent = Agent(-6, 0);
        agent.Destination = new Vector3(6, 0, 0);
        // The way rounds the wall at (-1.3, 6.3) and (1.3, 6.3), or the same below: 7.86 + 2.6 +
        // 7.86 = 18.3.
        Assert.InRange(agent.RemainingDistance, 18, 18.5f);

        int steps = 0;
        // The limit of 600 makes an agent that gets stuck fail the test instead of hanging it.
        for (; !agent.HasArrived && steps < 600; steps++)
        {
            (Vector3 position, Vector3 velocity) = (agent.Transform.Position, agent.Velocity);
            rig.Step();
            Assert.True(Gap(position.XY(), agent.Transform.Position.XY()) > 0.25f);
            // Limits the change of velocity in one step, so a sudden stop or turn at the speed of
            // 8 would fail.
            Assert.True(Vector3.Distance(velocity, agent.Velocity) < 1.3f);
        }

        rig.Run(0.3f);
        Assert.InRange(steps, 135, 165);
        Assert.True(Vector3.Distance(new Vector3(6, 0, Navigation.SurfaceZ), agent.Transform.Position) < 0.15f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Theory]
    [InlineData(18, 0, 13.7f)]
    [InlineData(12, 4, 8)]
    public void An_agent_stops_as_near_as_it_can_or_should(float goal, float stoppingDistance, float expected)
    {
        NavigationAgent agent = Agent(3, 0);
        // A goal of 18 is cut off by the fence, so the agent ends at 13.7. A goal of 12 with a
        // stopping distance of 4 ends at 8.
        agent.Destination = new Vector3(goal, 0, 0);
        agent.StoppingDistance = stoppingDistance;
        Assert.False(agent.HasArrived);
        rig.Run(2.5f);

        Assert.True(agent.HasArrived);
        Assert.Equal(expected, agent.Transform.Position.X, 0.15f);
    }

    [Fact]
    public void Agents_pass_each_other_head_on_and_share_a_destination_without_overlap()
    {
        // The first two swap places along one line. The other four share a goal, and two of them
        // even start on the same spot.
        NavigationAgent[] agents = [Agent(-8, -16), Agent(8, -16), Agent(-5, -3), Agent(-5, -3), Agent(5, 5), Agent(-15, 15)];
        agents[0].Destination = agents[1].Transform.Position;
        agents[1].Destination = agents[0].Transform.Position;
        foreach (NavigationAgent agent in agents[2..])
            agent.Destination = new Vector3(5, 0, 0);
        rig.Run(7);

        Assert.All(agents, agent => Assert.True(agent.HasArrived));
        Assert.Equal(8, agents[0].Transform.Position.X, 0.2f);
        // The four cannot stand on one point, so they must count as arrived while their centres
        // keep 1.5 apart.
        Assert.All(agents, agent => Assert.DoesNotContain(agents, other =>
            other != agent && Vector3.Distance(agent.Transform.Position, other.Transform.Position) < 1.5f));
    }

    [Fact]
    public void A_disabled_agent_can_be_teleported_and_forgets_its_path()
    {
        NavigationAgent agent = Agent(-6, 0);
        agent.Destination = new Vector3(6, 0, 0);
        rig.Step(5);
        agent.Enabled = false;
        agent.Teleport(new Vector3(4, 4, 0));
        agent.Enabled = true;
        rig.Step(5);

        // The comparison is exact because any remnant of the old path would have moved the agent
        // during the last five steps.
        Assert.Equal(new Vector3(4, 4, Navigation.SurfaceZ), agent.Transform.Position);
    }

    private static float Gap(Vector2 from, Vector2 to) =>
        Enumerable.Range(0, 101).Min(i => Obstacles.Min(box => box.DistanceTo(Vector2.Lerp(from, to, i / 100f))));

    private NavigationAgent Agent(float x, float y)
    {
        NavigationAgent agent = rig.Scene.Add(Node("Agent", new NavigationAgent { Speed = 8 }));
        agent.Teleport(new Vector3(x, y, 0));
        return agent;
    }
}
