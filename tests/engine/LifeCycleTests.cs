/*
 * Pins down when and in what order the engine calls a component's hooks, and what becomes of
 * objects that are destroyed, moved or carried across scene loads. Probes write their hooks into
 * the shared trace, and Taken reads and empties it, so each comparison covers what happened since
 * the last one. A probe's Then lets a test act from inside a hook. The later tests check asset
 * loads and preferences, whose results also depend on whether a step has run.
 */
namespace Kestrel.Tests;

public sealed class LifeCycleTests : IDisposable
{
    private readonly Rig rig = new();
    private readonly List<string> trace = [];

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_scene_is_wired_whole_and_then_created_in_tree_order_after_what_it_puts_first()
    {
        rig.Runtime.Scenes.Register("S", scene =>
        {
            scene.Add(Probed("a").Holding(Probed("b"), Probed("off").Inactive()));
            scene.CreateFirst(scene.Add(Probed("hub")));
            // Building the scene must call no hooks, so that a component finds the whole tree
            // wired when it is created.
            Assert.Empty(trace);
        });
        rig.Runtime.Scenes.LoadNow("S");
        rig.Step();

        // Being put first moves only the hub's create and enable ahead; starts wait until
        // everything has been created. The inactive child gets no hook at all.
        Assert.Equal("hub.create hub.enable a.create a.enable b.create b.enable hub.start a.start b.start", Taken());
        rig.Scene.Roots[0].Transform.Children[1].SetObjectActive(true);
        // Activation creates and enables at once, while the start is still to come with a step.
        Assert.Equal("off.create off.enable", Taken());
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_step_and_takes_the_children()
    {
        Probe parent = rig.Scene.Add(Probed("a").Holding(Probed("b").As(out Probe child)));
        rig.Step();
        // Throws away the hooks of creation, so that the comparison below sees destruction alone.
        Taken();

        parent.SceneObject.Destroy();
        Assert.True(child.Exists());
        rig.Step();

        // The whole branch is disabled before any of it is destroyed, parent before child both
        // times.
        Assert.Equal("a.disable b.disable a.destroy b.destroy", Taken());
        Assert.False(child.Exists());
        Assert.Empty(rig.Scene.Roots);
    }

    [Fact]
    public void What_is_destroyed_cannot_be_put_back_into_the_scene()
    {
        Transform shelter = rig.Scene.Add(Node("shelter"));
        Probe parent = rig.Scene.Add(Probed("a").Holding(Probed("b").As(out Probe child)));
        rig.Step();
        // The child tries to escape from within its parent's destroy hook, when its own is still
        // to come.
        parent.Then = hook =>
        {
            if (hook == "destroy")
                child.Transform.SetParent(shelter);
        };

        parent.SceneObject.DestroyNow();
        // A null parent would normally make the object a root; a destroyed one must not become one
        // again.
        parent.Transform.SetParent(null);

        // A dead root could never be unloaded, and the next scene load would not end.
        Assert.Equal([shelter.SceneObject], rig.Scene.Roots);
        Assert.Empty(shelter.Children);
    }

    [Fact]
    public void What_is_put_under_a_destroyed_parent_goes_with_it()
    {
        Transform parent = rig.Scene.Add(Node("parent"));
        Probe late = rig.Scene.Add(Probed("late"));
        parent.SceneObject.DestroyNow();

        late.Transform.SetParent(parent);
        rig.Step();

        Assert.False(late.Exists());
        Assert.Contains("late.destroy", trace);
    }

    [Fact]
    public void The_old_scene_is_gone_and_its_clock_reset_before_the_new_one_is_created()
    {
        Probe old = rig.Scene.Add(Probed("old"));
        Probe kept = rig.Scene.Add(Probed("kept"));
        kept.SceneObject.SurvivesSceneLoads = true;
        (bool OldExists, float SceneTime)? seen = null;
        // Only the first hook of the new probe fills this in, so it shows the state at creation
        // and not at a later hook.
        rig.Runtime.Scenes.Register(
            "Next", scene => scene.Add(Probed("new")).Then = _ => seen ??= (old.Exists(), Clock.SinceSceneLoad));
        // Lets the clock run on, or a scene time of zero would not prove a reset.
        rig.Run(1);

        Scene.Load("Next");
        rig.Step();

        Assert.Equal((false, 0f), seen);
        Assert.True(kept.IsActiveAndEnabled);
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_with_the_path_and_the_rest_goes_on()
    {
        Probe faulty = Probed("bad");
        faulty.Then = hook => _ = hook == "create" ? throw new InvalidOperationException("boom") : 0;
        // The scene is live, so adding the branch runs the hooks at once and no step is needed.
        rig.Scene.Add(Node("root").Holding(faulty, Probed("good")));

        Assert.Equal("root/bad", Assert.Single(rig.Log.Entries).Context);
        Assert.Contains("good.enable", trace);
        rig.TakeError("boom");
    }

    [Fact]
    public void Reparenting_can_keep_the_world_placement_even_under_a_flat_parent()
    {
        Transform parent = rig.Scene.Add(Node("parent").Placed(10, 0, 0).Turned(0, 0, 90).Scaled(2, 2, 0));
        Transform child = rig.Scene.Add(Node("child").Placed(10, 4, 0));

        child.SetParent(parent, keepWorldPlacement: true);

        // From the parent the child is 4 up; turned back by 90 degrees that is 4 along X, and
        // halved by the scale it is 2. The flat Z scale has no inverse, and a result that is not a
        // number would fail this comparison.
        Assert.True(Vector3.Distance(new Vector3(2, 0, 0), child.LocalPosition) < 1e-4f);
        Assert.Equal(new Vector2(0.5f), child.LocalScale.XY());
        parent.Placed(0, 0, 0);
        Assert.True(Vector3.Distance(new Vector3(0, 4, 0), child.Position) < 1e-4f);
    }

    [Fact]
    public void Loads_complete_on_a_later_step_in_the_order_asked_and_report_a_missing_address()
    {
        rig.Runtime.Catalogue.Add("thing", new Template("Thing", () => Node("x")));
        AssetLoader.Load<Template>("nothing").Then(load => trace.Add($"missing:{load.Succeeded}"));
        // The trace gets the template's name "Thing", not the address or the name of the node it
        // builds.
        Load<SceneObject> copy = AssetLoader.Instantiate("thing").Then(load => trace.Add(load.Result!.Name));
        Assert.Empty(trace);

        rig.Step();
        AssetLoader.Release(copy.Result);
        rig.Step();

        Assert.Equal("missing:False Thing", Taken());
        Assert.False(copy.Result.Exists());
    }

    [Fact]
    public void Preferences_are_committed_with_the_step_and_a_value_of_another_type_is_absent()
    {
        Preferences.Current.SetText("name", "7");
        Preferences.Current.SetFloat("volume", 0.5f);
        Assert.Empty(rig.Store.Values);
        rig.Step();
        // Set after the last step, so it is not committed and the restart loses it.
        Preferences.Current.SetInt("lost", 1);

        rig.Start();

        Preferences restarted = Preferences.Current;
        Assert.Equal(("7", 0.5f, false), (restarted.GetText("name"), restarted.GetFloat("volume"), restarted.Has("lost")));
        // The text "7" is not converted to a number; the caller's fallback comes back.
        Assert.Equal((-1, -1), (restarted.GetInt("name", -1), restarted.GetInt("volume", -1)));
        Assert.Equal("none", restarted.GetText("volume", "none"));
    }

    private Probe Probed(string name) => Node(name, new Probe(trace));

    private string Taken()
    {
        string all = string.Join(' ', trace);
        trace.Clear();
        return all;
    }
}
