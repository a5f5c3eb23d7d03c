namespace Kestrel.Tests;

public sealed class AManagerTests : IDisposable
{
    private readonly Rig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Asking_for_a_missing_manager_makes_one_that_is_registered_only_after_its_init()
    {
        int announced = 0;
        Local.EventInitComplete += () => announced++;
        Assert.False(Local.Exist);

        Local made = Local.I;

        Assert.Equal(("Local", 1, 1, false), (made.SceneObject.Name, made.Inits, announced, made.ExistedDuringInit));
        Assert.Same(made, made.SeenDuringInit);
        Assert.Same(made, Local.I);
    }

    [Fact]
    public void A_second_manager_destroys_itself_without_initialising_or_starting()
    {
        Local first = Local.I;
        Local second = rig.Scene.Add(Node("Copy", new Local()));
        rig.TakeError("Two singletons at a time!");
        // Without this step OnStart would have had no chance to run, and HasBegun being false
        // would prove nothing.
        rig.Step();

        Assert.Equal((false, 0, false), (second.Exists(), second.Inits, second.HasBegun));
        Assert.Same(first, Local.I);
    }

    [Fact]
    public void Only_a_lasting_manager_outlives_its_scene_and_none_outlives_the_run()
    {
        Local.I.StartUp();
        Lasting lasting = Lasting.I;
        rig.Runtime.Scenes.Register("Next", _ => { });
        rig.Runtime.Scenes.LoadNow("Next");
        Assert.False(Local.Exist);
        Assert.Same(lasting, Lasting.I);

        Lasting.Destroy(immediate: true);
        Assert.False(lasting.Exists());

        // The lasting manager was just destroyed, so a new one is made here. Otherwise the restart
        // would have nothing to clear.
        Lasting.I.StartUp();
        rig.Restart();
        Assert.False(Lasting.Exist);
    }

    private sealed class Local : AManager<Local>
    {
        public int Inits;
        public bool ExistedDuringInit;
        public bool HasBegun;
        public Local? SeenDuringInit;

        /// <summary>
        /// Tuple elements are evaluated left to right, so Exist is read before I. During Init the
        /// first is still false, while the second already gives this instance.
        /// </summary>
        protected override void Init() => (Inits, ExistedDuringInit, SeenDuringInit) = (Inits + 1, Exist, I);

        protected override void OnStart() => HasBegun = true;
    }

    private sealed class Lasting : AManager<Lasting>
    {
        protected override bool DontDOnLoad => true;
    }
}
