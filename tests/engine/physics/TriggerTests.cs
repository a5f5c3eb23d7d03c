/*
 * Checks when colliders report meeting and parting. Each Listener writes its events to the shared
 * list as "self+other" or "self-other". AfterStep advances one step and hands over to Heard, which
 * compares the whole list and empties it, so an unexpected event fails and each check covers just
 * what came since the last. Events sent without a step are checked with Heard directly.
 */
namespace Kestrel.Tests;

public sealed class TriggerTests : IDisposable
{
    private readonly Rig rig = new();
    private readonly List<string> heard = [];

    /// <summary>
    /// Layers meet if their pair is allowed here. Movable with Sensor is not, which keeps the
    /// stranger silent although it lies on the hero.
    /// </summary>
    public TriggerTests()
    {
        Physics.Allow(Layer.Movable, Layer.Pickup);
        Physics.Allow(Layer.Movable, Layer.Projectile);
        Physics.Allow(Layer.Obstacle, Layer.Projectile);
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Enter_and_exit_come_once_per_pair_whichever_side_moved_or_grew()
    {
        Listener hero = Circle("hero", Layer.Movable, 0);
        Listener coin = Circle("coin", Layer.Pickup, 3);
        Circle("stranger", Layer.Sensor, 0);
        AfterStep();

        hero.Placed(1, 0, 0);
        // The circles have radius 0.5, so at a distance of 0.5 they overlap.
        coin.Placed(1.5f, 0, 0);
        AfterStep("coin+hero", "hero+coin");
        hero.Placed(1.1f, 0, 0);
        AfterStep();
        coin.Placed(5, 0, 0);
        AfterStep("coin-hero", "hero-coin");
        // The coin grows to radius 4 and reaches from 5 down to 1, which touches the hero at 1.1
        // though neither has moved.
        coin.Scaled(8);
        AfterStep("coin+hero", "hero+coin");
        coin.Scaled(1);
        AfterStep("coin-hero", "hero-coin");
    }

    [Fact]
    public void Switching_off_sends_both_exits_at_once_and_switching_on_meets_again()
    {
        Listener hero = Circle("hero", Layer.Movable, 0);
        Listener coin = Circle("coin", Layer.Pickup, 0);
        AfterStep("coin+hero", "hero+coin");

        // The exits come from the switch itself, before any step. The coin's line ends in "(off)"
        // because the hero's collider is already disabled when the coin hears of it.
        hero.Collider.Enabled = false;
        Heard("coin-hero(off)", "hero-coin");
        hero.Collider.Enabled = true;
        AfterStep("coin+hero", "hero+coin");
        coin.SetObjectActive(false);
        Heard("coin-hero", "hero-coin(off)");
    }

    [Fact]
    public void A_side_that_leaves_on_contact_is_still_announced_before_its_exit()
    {
        Circle("hero", Layer.Movable, 0);
        Circle("shot", Layer.Projectile, 0).LeavesOnContact = true;
        rig.Step();

        // The order of arrival is the point here, so Heard, which sorts, would not do. Nine
        // characters keep "hero-shot" and cut the "(off)" after it.
        Assert.Equal(["hero+shot", "hero-shot"], heard.Where(line => line.StartsWith("hero")).Select(line => line[..9]));
    }

    [Fact]
    public void Colliders_of_one_body_never_meet()
    {
        Listener hero = Circle("hero", Layer.Movable, 0);
        // Both colliders get the same body. Their layers may meet, so the shared body is what
        // keeps them silent.
        Circle("swing", Layer.Projectile, 0).Collider.Body = hero.Collider.Body = hero.Add(new RigidBody2D());
        AfterStep();
    }

    [Fact]
    public void An_ignored_pair_lapses_when_either_object_is_deactivated()
    {
        Listener hero = Circle("hero", Layer.Movable, 0);
        Listener shot = Circle("shot", Layer.Projectile, 0);
        Physics.IgnorePair(hero.Collider, shot.Collider);
        AfterStep();
        // Switching the collider alone keeps the pair ignored; deactivating the object, as below,
        // ends that.
        hero.Collider.Enabled = false;
        hero.Collider.Enabled = true;
        AfterStep();

        shot.SetObjectActive(false);
        shot.SetObjectActive(true);
        AfterStep("hero+shot", "shot+hero");
    }

    /// <summary>
    /// The hero is created first in both cases, so the second shows that distance decides and not
    /// the order of creation.
    /// </summary>
    [Theory]
    [InlineData(2, 4, "hero")]
    [InlineData(4, 2, "wall")]
    public void A_fast_shot_meets_only_the_first_thing_in_its_way(float heroAt, float wallAt, string first)
    {
        Circle("hero", Layer.Movable, heroAt);
        Add("wall", Layer.Obstacle, new BoxCollider2D()).Placed(wallAt, 0, 0).Scaled(0.1f, 4, 1);
        Listener shot = Circle("shot", Layer.Projectile, 0);
        shot.LeavesOnContact = true;
        AfterStep();

        // The shot jumps past both in one step and overlaps neither at its end, so the hit can
        // come just from the path between.
        shot.Placed(5.5f, 0, 0);
        rig.Step();
        Assert.Equal([$"shot+{first}"], heard.Where(line => line.StartsWith("shot+")));
    }

    [Fact]
    public void A_teleport_or_a_reuse_is_no_sweep()
    {
        Circle("hero", Layer.Movable, 2);
        Listener shot = Circle("shot", Layer.Projectile, 0);
        AfterStep();

        // Going off and on drops the old position, so the move from 0 to 4 does not sweep over the
        // hero at 2.
        shot.SetObjectActive(false);
        shot.SetObjectActive(true);
        shot.Placed(4, 0, 0);
        AfterStep();
        // A jump of 34 units counts as a teleport, whereas the 5.5 of the fast shot is swept.
        shot.Placed(-30, 0, 0);
        AfterStep();
    }

    [Theory]
    [InlineData(0, 3, true)]
    [InlineData(45, 3, true)]
    [InlineData(-45, 3, false)]
    [InlineData(45, 3.8f, false)]
    public void A_turned_box_meets_by_its_own_outline(float angle, float distance, bool meets)
    {
        // Along its own axis the beam runs from -0.5 to 4.5. Turned by 45 degrees it covers (3,
        // 3), which is 4.24 out, but not (3.8, 3.8), where the crate's nearest corner is 4.67 out.
        // An upright box around the beam would reach 3.32 and touch that crate.
        Add("beam", Layer.Projectile, new BoxCollider2D { Size = new Vector2(5, 0.4f), Offset = new Vector2(2, 0) })
            .Turned(0, 0, angle);
        Vector3 place = new(distance, angle == 0 ? 0.6f : distance, 0);
        Circle("hero", Layer.Movable, 0).Placed(place);
        Add("crate", Layer.Obstacle, new BoxCollider2D()).Placed(place);
        rig.Step();

        Assert.Equal((meets, meets), (heard.Contains("hero+beam"), heard.Contains("crate+beam")));
    }

    [Fact]
    public void A_ray_only_border_lets_shots_in()
    {
        // The wall spans 2 to each side, and the border takes 1 off that for triggers. A shot at
        // 1.6 reaches 1.1 and stays out; at 1.4 it reaches 0.9 and meets.
        Add("wall", Layer.Obstacle, new BoxCollider2D { RayOnlyBorder = 1 }).Scaled(4);
        Listener shot = Circle("shot", Layer.Projectile, 1.6f);
        AfterStep();
        shot.Placed(1.4f, 0, 0);
        AfterStep("shot+wall", "wall+shot");

        Assert.True(Physics.Raycast(new Vector2(5, 0), -Vector2.UnitX, 9, Layer.Obstacle, out RayHit hit));
        // The ray still stops at the outer face: from 5 to 2 is 3.
        Assert.Equal(3, hit.Distance, 4);
    }

    [Fact]
    public void A_scene_that_is_unloaded_sends_no_exits()
    {
        Circle("hero", Layer.Movable, 0);
        Circle("coin", Layer.Pickup, 0);
        AfterStep("coin+hero", "hero+coin");

        rig.Runtime.Scenes.Register("Next", _ => { });
        Scene.Load("Next");
        // Loading the scene ends the contact too, yet nothing may be heard.
        AfterStep();
    }

    [Fact]
    public void Moving_among_contacts_allocates_nothing()
    {
        // No listeners here, because the strings they build would count as garbage themselves.
        Transform hero = rig.Scene.Add(Node("hero", new CircleCollider2D()).OnLayer(Layer.Movable)).Transform;
        for (int i = 0; i < 5; i++)
            rig.Scene.Add(Node("coin", new CircleCollider2D()).OnLayer(Layer.Pickup).Placed(i, 0, 0));

        void Pass()
        {
            for (int i = 0; i < 60; i++)
            {
                // Sixty steps carry the hero from 0 to 5.9, in and out of contact with the coins
                // at 0 to 4.
                hero.Placed(i / 10f, 0, 0);
                rig.Runtime.Step();
            }
        }

        Assert.Equal(0, Allocations.Of(Pass));
    }

    private Listener Circle(string name, Layer layer, float x) => Add(name, layer, new CircleCollider2D()).Placed(x, 0, 0);

    private Listener Add(string name, Layer layer, Collider2D collider) =>
        rig.Scene.Add(Node(name, collider).OnLayer(layer).Add(new Listener(heard, collider)));

    private void AfterStep(params string[] expected)
    {
        rig.Step();
        Heard(expected);
    }

    private void Heard(params string[] expected)
    {
        // Sorting makes the check independent of which side is told first. In ordinal order "+"
        // comes before "-".
        Assert.Equal(expected, heard.Order(StringComparer.Ordinal));
        heard.Clear();
    }

    private sealed class Listener(List<string> heard, Collider2D collider) : Component, ITriggerHandler
    {
        public Collider2D Collider { get; } = collider;

        public bool LeavesOnContact { get; set; }

        public void OnTriggerEnter(Collider2D other)
        {
            // The line is written before the object goes off, since switching off sends the exits
            // at once and they would otherwise come first.
            heard.Add($"{SceneObject}+{other.SceneObject}");
            SetObjectActive(!LeavesOnContact);
        }

        /// <summary>
        /// The suffix records whether the other collider was still active when this exit was sent.
        /// </summary>
        public void OnTriggerExit(Collider2D other) =>
            heard.Add($"{SceneObject}-{other.SceneObject}{(other.IsActiveAndEnabled ? "" : "(off)")}");
    }
}
