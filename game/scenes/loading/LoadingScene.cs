namespace KT.Scenes;

/// <summary>The first scene: the logo over turning rays, the bar, and the objects that live through the whole run.</summary>
public static class LoadingScene
{
    private static readonly Vector3[] Sparkles =
        [new(-700, 330, 70), new(660, 390, 54), new(-790, -60, 44), new(770, 10, 76), new(-420, 450, 36), new(560, -190, 38)];

    public static void Build(Scene scene, Configs configs)
    {
        scene.Add(GameInstanceTemplate.Build(configs));
        scene.Add(PublisherTemplate.Build());
        scene.Add(BuildScreen(out Slider bar, out Label percentage));

        UILoaderBetween overlay = scene.Add(OverlayTemplate.Build(covering: false));
        scene.Add(Node(
            nameof(LoadingGameMode),
            new LoadingGameMode { LoadingSlider = bar, LoadingSliderText = percentage, Loader = overlay, bWait = true }));
    }

    /// <summary>What is seen of the scene. It needs no content read, so it can be shown before the game has started.</summary>
    public static Component BuildScreen(out Slider bar, out Label percentage) => ScreenCanvas("Loading").Holding(
        Backdrop(),
        Rays(2300, Theme.Blue.Top.WithAlpha(0.3f)).At(0, 110),
        Glow(1400, Theme.Gold.Top.WithAlpha(0.4f)).At(0, 110),
        Element("Sparkles").Holding(Sparkles.Select(Sparkle)),
        Icon("Brand/Logo", 0).Sized(1240, 651).At(0, 110),
        Bar(Theme.Gold, 1000, 72).At(Anchor.Bottom, 0, 150).As(out bar).Holding(Text("0%", 40).Stretch().As(out percentage)),
        UnsavedProgressTemplate.Slot(Anchor.BottomRight, -Theme.Margin, Theme.Margin));

    /// <param name="spot">Where it is (x, y) and how large (z).</param>
    private static Image Sparkle(Vector3 spot) =>
        Icon("UI/Sparkle", spot.Z).At(spot.X, spot.Y).With(new Rotate { RotateSpeed = new Vector3(0, 0, 2400 / spot.Z) });
}
