/*
 * Tests TheObjectPool, which hands out copies by tag and takes them back, under its three policies
 * for an empty pool. Build loads a scene with one pool and a camera, Take asks that pool for a
 * copy, and PoolDestroy returns it. The copies carry a Probe that counts the pool's calls and can
 * return its own object from a chosen hook, which lets the tests disturb the pool in the middle of
 * its work.
 */
using static HXPlugin.TheObjectPool.Pool;

namespace Kestrel.Tests;

public sealed class ObjectPoolTests : IDisposable
{
    private const string Tag = "Shot";

    private readonly Rig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_limited_pool_runs_dry_and_takes_a_copy_back_only_once()
    {
        Build(ResizePolicy.LIMIT, 2);
        SceneObject first = Take()!;
        Take();
        Assert.Null(Take());

        first.PoolDestroy();
        // The second return must be ignored. If the copy were queued twice, the last Take would
        // hand it out again while it is in use.
        first.PoolDestroy();
        Assert.Same(first, Take());
        Assert.Null(Take());
    }

    [Fact]
    public void A_reusing_pool_takes_back_the_newest_copy()
    {
        Build(ResizePolicy.REUSE, 2);
        Take();
        rig.Step();
        SceneObject newest = Take()!;

        // Both copies are out, so the third Take ends the use of the latest one and begins it
        // anew, which makes two begins and one end.
        Assert.Same(newest, Take());
        Assert.Equal((2, 1), (newest.Get<Probe>().Begins, newest.Get<Probe>().Ends));
    }

    [Fact]
    public void A_growing_pool_uses_its_templates_in_turn()
    {
        Build(ResizePolicy.GROW, 2, Copy("A"), Copy("B"));
        // Three copies from a pool of two force it to grow. The templates go A, B, A, and the
        // pool's numbers run on from 0.
        SceneObject[] taken = [Take()!, Take()!, Take()!];
        Assert.Equal(["A0", "B1", "A2"], taken.Select(copy => copy.Name + copy.Get<PoolObject>().PoolID));
    }

    [Fact]
    public void A_lifetime_runs_from_each_activation()
    {
        Build(ResizePolicy.LIMIT, 1);
        SceneObject copy = Take()!;
        copy.Get<PoolObject>().Lifetime = 2;
        rig.Run(1.5f);
        // The copy goes back after 1.5 of its 2 seconds. As the pool holds just one, the next Take
        // brings the same copy out again.
        copy.CustomDestroy();
        Take();

        // That is 3.4 s of use in total but 1.9 s since the last activation, so the copy must
        // still be active. Another 0.2 s passes the limit and returns it.
        rig.Run(1.9f);
        Assert.True(copy.IsActive);
        rig.Run(0.2f);
        Assert.Same(copy, Take());
    }

    /// <summary>
    /// The last two rows have the copy return itself while it is being destroyed with its parent.
    /// The pool must not queue such a copy, yet must still have one to give.
    /// </summary>
    [Theory]
    [InlineData(ResizePolicy.LIMIT, "")]
    [InlineData(ResizePolicy.REUSE, "")]
    [InlineData(ResizePolicy.LIMIT, "disable")]
    [InlineData(ResizePolicy.LIMIT, "destroy")]
    public void A_copy_under_a_destroyed_parent_costs_the_pool_nothing(ResizePolicy policy, string returnsOn)
    {
        Build(policy, 1);
        // The scale of 4 would show up in the next copy if it were passed on from the parent.
        Transform muzzle = rig.Scene.Add(Node("Muzzle").Scaled(4));
        SceneObject copy = Take()!;
        copy.Transform.SetParent(muzzle, keepWorldPlacement: true);
        copy.Get<Probe>().ReturnsOn = returnsOn;
        muzzle.SceneObject.DestroyNow();

        SceneObject? next = Take();
        Assert.True(next.Exists() && next.IsActive);
        Assert.Equal(Vector3.One, next.Transform.WorldScale);
    }

    [Theory]
    [InlineData("enable")]
    [InlineData("begin")]
    [InlineData("end")]
    [InlineData("disable")]
    public void A_copy_that_returns_itself_from_a_hook_is_queued_once(string returnsOn)
    {
        Build(ResizePolicy.LIMIT, 1);
        Probe probe = rig.Scene.Find<Probe>()!;
        // Set before the Take, since enabling and beginning happen within that call.
        probe.ReturnsOn = returnsOn;
        // The copy may have returned itself already, so the explicit return can be a second one,
        // or there may be nothing to return.
        Take()?.PoolDestroy();
        Assert.False(probe.SceneObject.IsActive);

        probe.ReturnsOn = "";
        Assert.Same(probe.SceneObject, Take());
        // A second copy here would mean that the first had been queued twice.
        Assert.Null(Take());
    }

    [Fact]
    public void Returning_while_the_scene_is_torn_down_is_no_error()
    {
        Build(ResizePolicy.LIMIT, 1);
        Probe probe = Take()!.Get<Probe>();
        // Under the hero, the copy is disabled as part of the hero's removal, and so returns
        // itself while the scene is coming down.
        probe.Transform.SetParent(rig.Scene.Add(Node("Hero")));
        probe.ReturnsOn = "disable";

        rig.Runtime.Scenes.Register("Empty", _ => { });
        rig.Runtime.Scenes.LoadNow("Empty");
        rig.Step();
        Assert.Empty(rig.Scene.Roots);
    }

    [Fact]
    public void Taking_and_returning_allocates_nothing()
    {
        Build(ResizePolicy.REUSE, 2);
        Transform hand = rig.Scene.Add(Node("Hand"));
        void Cycle()
        {
            Take();
            Take();
            // The pool holds two, so the third Take goes through the reuse path. The cycle thus
            // covers taking, reusing, reparenting and returning.
            SceneObject reused = Take()!;
            reused.Transform.SetParent(hand);
            reused.PoolDestroy();
            rig.Runtime.Step();
        }

        Assert.Equal(0, Allocations.Of(() =>
        {
            for (int i = 0; i < 100; i++)
                Cycle();
        }));
    }

    [Fact]
    public void Effects_play_only_on_screen_and_mistakes_are_reported()
    {
        // Asking without a pool gives null and must not create the pool manager as a side effect.
        Assert.Null(Take());
        Assert.False(TheObjectPool.Exist);

        Build(ResizePolicy.GROW, 1);
        // At a depth of 10, a point 50 units to the side is out of the camera's view, while 1 unit
        // to the side is within it.
        Assert.Null(TheObjectPool.PlayVFX(Tag, new Vector3(50, 0, 10), Quaternion.Identity));
        var seen = new Vector3(1, 0, 10);
        Assert.Equal(seen, TheObjectPool.PlayVFX(Tag, seen, Quaternion.Identity)!.Transform.Position);

        // A template without a PoolObject is reported and its pool is not registered, so the Get
        // below finds no such tag.
        TheObjectPool.I.RuntimeAdd(new Template("Bare", () => Node("Bare")), 1, ResizePolicy.GROW);
        rig.TakeError("[ERROR] Missing PoolObject component! Bare");
        Assert.Null(TheObjectPool.Get("Bare", bSetPosAndRot: false));
        rig.TakeError("Pools [ERROR] Unable to Find Pool with TAG: Bare");
    }

    private static SceneObject? Take() => TheObjectPool.Get(Tag, bSetPosAndRot: true);

    private static Template Copy(string name) => new(name, () => Node(name, new PoolObject()).With(new Probe()));

    /// <summary>The camera comes after the pool, which must find it all the same.</summary>
    private void Build(ResizePolicy policy, int size, params Template[] templates)
    {
        // Without templates, the pool gets a single one named after the tag.
        Template[] prefabs = templates is [] ? [Copy(Tag)] : templates;
        var pool = new TheObjectPool.Pool { Tag = Tag, Prefabs = prefabs, Size = size, Resize = policy };
        rig.Runtime.Scenes.Register("Test", scene =>
        {
            scene.Add(Node("Pools", new TheObjectPool { Pools = [pool] }));
            scene.Add(Node("Camera", new Camera()));
        });
        rig.Runtime.Scenes.LoadNow("Test");
    }

    private sealed class Probe : Component, TheObjectPool.IPoolObject
    {
        public int Begins;
        public int Ends;
        public string ReturnsOn = "";

        public void PoolBeginPlay()
        {
            Begins++;
            Reached("begin");
        }

        public void PoolEndPlay()
        {
            // Counted before the hook can return the object, so the count holds even when that
            // return calls back into the pool.
            Ends++;
            Reached("end");
        }

        protected override void OnEnable() => Reached("enable");

        protected override void OnDisable() => Reached("disable");

        protected override void OnDestroy() => Reached("destroy");

        private void Reached(string hook)
        {
            // The return happens inside the hook, while the pool or the scene is still busy with
            // this object.
            if (hook == ReturnsOn)
                SceneObject.PoolDestroy();
        }
    }
}
