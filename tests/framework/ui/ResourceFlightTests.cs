/*
 * Checks the resource icons that fly from a bunch to a counter, in the pooled form and in the
 * awaitable one. The constructor sets up what both need: a canvas with the counter, a camera, a
 * pool of icons and a catalogue entry for the awaitable form. A test places a bunch or an icon on
 * the canvas, starts it and steps the rig through launch, flight and landing.
 */
namespace Kestrel.Tests;

public sealed class ResourceFlightTests : IDisposable
{
    private const string Address = "Icon";

    private readonly Rig rig = new();
    private readonly Canvas canvas;
    private readonly RectTransform counter;

    public ResourceFlightTests()
    {
        canvas = rig.Scene.Add(Element("Canvas", new Canvas()).Holding(Element("Counter").At(700, 400).As(out counter)));
        var pooled = new Template("UIResVFX", () => Element("Icon", new Image()).With(new UIResVFX(), new PoolObject()));
        rig.Scene.Add(Node("Camera", new Camera()));
        // The pool starts with two icons and must grow, as a bunch can ask for twelve.
        TheObjectPool.I.RuntimeAdd(pooled, 2, TheObjectPool.Pool.ResizePolicy.GROW);
        rig.Runtime.Catalogue.Add(Address, new Template(Address, () => Element("Icon", new Image()).Add(new UIResVFXAsync())));
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// An amount of 30 gives 12 icons and an amount of 3 gives 3. With no item there are 10 icons
    /// with the soft currency's sprite.
    /// </summary>
    [Theory]
    [InlineData(30, 12, "Resource/HARD")]
    [InlineData(3, 3, "Resource/HARD")]
    [InlineData(null, 10, "Resource/SOFT")]
    public void Icons_leave_one_by_one_land_on_the_counter_and_the_last_takes_the_bunch(int? amount, int count, string sprite)
    {
        UIResVFXBunch bunch = Place(new UIResVFXBunch());
        bunch.Init(amount is { } n ? new Item("Resource", "HARD", n) : null, counter, new Vector3(-300, 0, 0), 1);
        List<UIResVFX> icons = bunch.SceneObject.FindOnChildren<UIResVFX>();
        rig.Step();

        Assert.Equal(Enumerable.Range(0, count), icons.Select(icon => icon.Idx));
        Assert.Equal([icons[0]], icons.FindAll(icon => icon.SceneObject.IsActive));
        Assert.All(icons, icon => Assert.Equal(new Sprite(sprite), icon.SceneObject.Get<Image>().Sprite));

        // Icons leave 0.08 s apart and fly for about a second. With twelve, the last leaves at
        // 0.88 s, so at 1.8 s it is close to the counter but has not landed.
        rig.Run(0.08f * (count - 1) + 0.92f);
        Assert.True(bunch.Exists());
        Assert.InRange(Vector3.Distance(icons[^1].Transform.Position, counter.Position), 0, 100);
        rig.Run(0.07f);
        Assert.False(bunch.Exists());
        // Pooled icons are switched off for reuse, whereas the bunch itself is destroyed.
        Assert.All(icons, icon => Assert.True(icon.Exists() && !icon.SceneObject.IsActive));
        Assert.NotEqual(Vector3.One, counter.LocalScale);
    }

    [Fact]
    public void An_icon_that_is_sent_off_again_forgets_its_earlier_flight()
    {
        UIResVFX icon = Place(new UIResVFX());
        icon.SetDistort(0, counter, null);
        rig.Run(0.5f);
        // Sent off again at 0.5 s. If the first flight still counted, the icon would be gone at 1
        // s, but it must last until 1.5 s.
        icon.SetDistort(0, counter, null);

        rig.Run(0.9f);
        Assert.True(icon.Exists());
        rig.Run(0.1f);
        Assert.False(icon.Exists());
    }

    [Fact]
    public void The_awaitable_form_completes_on_the_main_loop_once_all_are_launched()
    {
        UIResVFXBunchAsync bunch = Place(new UIResVFXBunchAsync { ResVFXAsyncAddressPath = Address });
        Task launch = bunch.Init(new Item("Resource", "HARD", 3), "Resource/HARD.png", counter, Vector3.Zero, 1);

        // One icon is launched per step, so the task is still open after two and completes with
        // the third.
        rig.Step(2);
        Assert.False(launch.IsCompleted);
        rig.Step();
        Assert.Equal((TaskStatus.RanToCompletion, 3), (launch.Status, bunch.Transform.ChildCount));
        rig.Run(1.2f);
        Assert.False(bunch.Exists());
    }

    [Fact]
    public void Destroying_the_bunch_cancels_the_wait_and_leaves_no_icon_behind()
    {
        UIResVFXBunchAsync bunch = Place(new UIResVFXBunchAsync { ResVFXAsyncAddressPath = Address });
        Task launch = bunch.Init(null, "Resource/HARD.png", counter, Vector3.Zero, 1);
        bunch.SceneObject.Destroy();
        // Gives a pending load time to finish, so that an icon created too late would show up.
        rig.Step(2);

        Assert.True(launch.IsCanceled);
        Assert.Null(rig.Scene.Find<UIResVFXAsync>());
    }

    /// <summary>
    /// The component has to be under the canvas before it is started, so call this first.
    /// </summary>
    private T Place<T>(T component) where T : Component
    {
        canvas.Holding(Element(typeof(T).Name, component));
        return component;
    }
}
