/*
 * Builds the shipped arenas from their plans and tries them out: places are looked up on the
 * navigation mesh, gaps are measured, and heroes and agents are sent across. The constructor puts
 * the configs into the scene first, since the tests read them through Configs.I. Most tests run
 * once for each arena that Arenas lists, and those that need a standing arena get it from Build.
 * The last test spoils a good plan in memory and expects the check to name the file and the entry.
 */
using KT.Scenes;

namespace Kestrel.Tests;

public sealed class ArenaTests : IDisposable
{
    private readonly Rig rig = new();

    public ArenaTests() => rig.Scene.Add(Node("Configs", GameInstanceTemplate.LoadConfigs(rig.Host.Content)));

    /// <summary>
    /// The list comes from the folder, so a new arena file is tested without a change here. Pickups
    /// lies in the same folder but is left out.
    /// </summary>
    public static TheoryData<string> Arenas =>
    [
        .. ContentFiles.Shipped.List("arenas", "*.json").Select(file => Path.GetFileNameWithoutExtension(file))
            .Where(name => name != "Pickups"),
    ];

    /// <summary>
    /// Each case pairs a change that spoils a plan with the words that must follow the file's name
    /// in the error.
    /// </summary>
    public static TheoryData<Func<ArenaPlan, ArenaPlan>, string> Faults => new()
    {
        { plan => plan with { Props = [new PropPlan { Prop = "Piano", At = Vector2.Zero }] }, "\"Piano\"" },
        { plan => plan with { Pickups = plan.Pickups with { GunPlaces = [] } }, "\"pickups\": there must be one place" },
        { plan => plan with { Pickups = plan.Pickups with { Effects = new() { ["Luck"] = [] } } }, "\"pickups\": \"Luck\"" },
    };

    public void Dispose() => rig.Dispose();

    [Theory]
    [MemberData(nameof(Arenas))]
    public void Every_pickup_and_spawn_point_can_be_reached(string name)
    {
        ArenaPlan plan = ArenaPlan.Load(name);
        CombatEnvironment arena = Build(plan);

        // The mesh is all one piece, so whatever lies on it can be reached from anywhere.
        Transform[] places =
            [.. arena.SpawnPosParent!.Children, .. rig.Scene.FindAll<PickupItem>().Select(item => item.Transform)];
        // The tolerance is tiny, so the place itself must lie on the mesh, not merely near it.
        Assert.All(places.Select(place => place.Position), place => Assert.True(Navigation.TryFindNearest(place, 0.001f, out _)));
        Assert.All(plan.SpawnPoints, point => Assert.True(arena.SafeAreaDistance(point.WithZ(0)) > 10));
        Assert.True(plan.SpawnPoints.Count(point => point.Length() < plan.ZoneEndRadius - 1) >= 4);
    }

    /// <summary>An armed bot far from the player stops at that distance, and would wait there for ever if it were safe.</summary>
    [Theory]
    [MemberData(nameof(Arenas))]
    public void The_final_zone_leaves_no_room_for_a_stand_off(string name)
    {
        BattleTuning tuning = BattleTuning.Load(ContentFiles.Shipped);
        // The widest distance between two heroes who both stand a hero's radius outside the final
        // circle, on opposite sides. An end radius of 5 and a hero radius of 0.5 would give 11.
        float across = 2 * (ArenaPlan.Load(name).ZoneEndRadius + tuning.HeroRadius);

        Assert.True(across < tuning.Bots.ChaseBeyond);
    }

    [Theory]
    [MemberData(nameof(Arenas))]
    public void Every_gun_and_the_heal_have_a_reserve(string name)
    {
        Build(ArenaPlan.Load(name));
        // The reserve is made of the pickups that are in the scene but not active once the arena
        // is built.
        List<PickupItem> reserve = rig.Scene.FindAll<PickupItem>().FindAll(item => !item.IsActiveAndEnabled);

        // The first gun needs no pickup. The right side is sorted and free of duplicates, so the
        // guns' IDs must also ascend in the config for the two to match.
        Assert.Equal(
            Configs.I.AllGuns.Data.Skip(1).Select(gun => gun.ID),
            reserve.OfType<WeaponPickup>().Select(gun => gun.GunIndex).Distinct().Order());
        Assert.Contains(reserve, item => item is EffectPickup { EffectToAdd: "Heal" });
    }

    /// <summary>A gap that looks open but is too tight for bots would give the player a hiding place, or a snag.</summary>
    [Theory]
    [MemberData(nameof(Arenas))]
    public void Obstacles_either_join_or_leave_a_lane(string name)
    {
        IReadOnlyList<Footprint> boxes = ArenaLayout.Of(ArenaPlan.Load(name)).Obstacles;
        Vector2[] corners = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)];

        // The closest points of two separate boxes include a corner of one of them. Only the
        // corners of a are measured, but each pair comes up in both orders, so those of b get
        // their turn. Boxes that overlap count as joined, which also rules out comparing a box
        // with itself.
        Assert.Empty(
            from a in boxes
            from b in boxes
            where !a.Overlaps(b)
            let gap = corners.Min(corner => b.DistanceTo(a.ToWorld(corner * a.HalfSize)))
            where gap < 1.5f
            select $"{gap:0.0} between {a.Centre:0.#} and {b.Centre:0.#}\n");
    }

    [Theory]
    [MemberData(nameof(Arenas))]
    public void A_wandering_hero_never_leaves_the_field_enters_an_obstacle_or_sticks(string name)
    {
        ArenaPlan plan = ArenaPlan.Load(name);
        ArenaLayout layout = ArenaLayout.Of(plan);
        // The zone is switched off, so that only walls and obstacles act on the heroes.
        Build(plan).SArea.SetObjectActive(false);
        CombatMovement2D[] heroes = [.. plan.SpawnPoints.Select(point =>
            rig.Scene.Add(Node("Hero", new CombatMovement2D { Speed = 12, RotationSpeed = 10 }).Placed(point.WithZ(0))))];

        for (int leg = 0; leg < 25; leg++)
        {
            // Keys give exact axes and diagonals, a joystick gives anything.
            foreach (CombatMovement2D hero in heroes)
                hero.Move(leg % 2 == 0 ? Rng.InsideUnitCircle : Vector2.UnitX.Rotate(45 * Rng.Range(0, 8)));

            for (int stride = 0; stride < 10; stride++)
            {
                rig.Step(15);
                foreach (Vector2 at in heroes.Select(hero => hero.Transform.Position.XY()))
                {
                    // The distance is negative inside the field, so a hero exactly on the edge
                    // fails too.
                    Assert.True(layout.Field.DistanceTo(at) < 0, $"out of the field at {at}");
                    // Each box is shrunk by 0.01 on every side, so that touching an obstacle does
                    // not count as entering it.
                    Assert.DoesNotContain(layout.Obstacles, box =>
                        (box with { HalfSize = box.HalfSize - new Vector2(0.01f) }).DistanceTo(at) <= 0);
                    // A hero counts as stuck when obstacles block all eight directions within one
                    // unit.
                    Assert.Contains(Enumerable.Range(0, 8), way =>
                        !Physics.Raycast(at, Vector2.UnitX.Rotate(45 * way), 1, Layer.Obstacle, out _));
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(Arenas))]
    public void A_hero_pressed_against_the_north_wall_slides_past_the_gate(string name)
    {
        ArenaPlan plan = ArenaPlan.Load(name);
        Build(plan);
        CombatMovement2D hero = rig.Scene.Add(
            Node("Hero", new CombatMovement2D { Speed = 8 }).Placed(-12, ArenaLayout.Of(plan).Bounds.Max.Y - 2, 0));

        // The push goes up and to the right at once, so the wall stops one half of it and the
        // other must carry the hero along. From -12 to 12 in five seconds takes 4.8 units a
        // second, out of a speed of 8.
        hero.Move(Vector2.One);
        rig.RunUntil(() => hero.Transform.Position.X > 12, withinSeconds: 5);
    }

    [Theory]
    [MemberData(nameof(Arenas))]
    public void Agents_cross_the_arena_without_being_held_up(string name)
    {
        ArenaPlan plan = ArenaPlan.Load(name);
        Build(plan);
        NavigationAgent[] agents =
            [.. plan.SpawnPoints.Select(_ => rig.Scene.Add(Node("Agent", new NavigationAgent { Speed = 8 })))];
        foreach ((NavigationAgent agent, Vector2 point) in agents.Zip(plan.SpawnPoints))
            agent.Teleport(point.WithZ(0));

        for (int round = 0; round < 6; round++)
        {
            foreach (NavigationAgent agent in agents)
                agent.Destination = (Rng.InsideUnitCircle * plan.ZoneStartRadius).WithZ(0);
            // Read after all destinations are set, as it sets the time limit: if the longest way
            // is 40 units at speed 8, the agents get 5 seconds and 2 to spare.
            float longestWalk = agents.Max(agent => agent.RemainingDistance / agent.Speed);
            rig.RunUntil(() => Array.TrueForAll(agents, agent => agent.HasArrived), longestWalk + 2);
        }
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_plan_is_refused_by_file_and_entry(Func<ArenaPlan, ArenaPlan> spoil, string message)
    {
        ArenaPlan plan = spoil(ArenaPlan.Load("Polygon"));
        var error = Assert.Throws<ContentException>(() => ArenaCheck.Run(new ContentCheck(rig.Host.Content), Configs.I, plan));
        Assert.StartsWith("arenas/Polygon.json: " + message, error.Message);
    }

    private CombatEnvironment Build(ArenaPlan plan) => rig.Scene.Add(ArenaBuilder.Build(plan, new SceneObject("Alert")));
}
