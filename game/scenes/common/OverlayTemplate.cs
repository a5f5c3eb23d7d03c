namespace KT.Scenes;

/// <summary>The overlay that covers the change from one scene to the next.</summary>
public static class OverlayTemplate
{
    /// <param name="covering">True for a scene that begins hidden and uncovers itself when it is ready.</param>
    public static UILoaderBetween Build(bool covering)
    {
        Canvas root = ScreenCanvas("Overlay", CanvasOrder.Overlay).Holding(
            Slab(Theme.Backdrop, Theme.Rectangle).Stretch().Solid().As(out Image backdrop),
            Element("Content", new CanvasGroup { Alpha = covering ? 1 : 0 }).Stretch().As(out CanvasGroup content).Holding(
                Pattern(),
                Glow(1000, Theme.Blue.Top.WithAlpha(0.45f)).At(0, 60),
                Icon("Brand/Crest", 440).At(0, 60),
                Localised("SID_LOADING", Theme.TitleText).Sized(900, 80).At(0, -250).As(out Label normal),
                Localised("SID_TIP_2").Wrapping().Sized(1100, 140).At(0, -280).Inactive().As(out Label hint),
                Localised("SID_WAITING_FOR_PLAYERS").Sized(900, 50).At(0, -400).Inactive().As(out Label waiting)));

        root.SetObjectActive(covering);
        return root.Add(new UILoaderBetween
        {
            LoaderBcgrImages = [backdrop],
            CanvasGroup = content,
            NormalObject = normal.SceneObject,
            HintObject = hint.SceneObject,
            UIWaitForPlayersText = waiting.SceneObject,
        });
    }
}
