/*
 * Builds the lobby's notice as a wide plate with a round symbol and a line of text. Build collects
 * the plate's gradient, both labels and the slide that shows and hides it into one InfoPanel,
 * through which the notice is filled and coloured.
 */
namespace KT.Scenes;

/// <summary>The notice that pops up below the middle of the lobby, clear of the hero's face.</summary>
public static class NoticeTemplate
{
    public const string Address = "Assets/KT/Prefabs/UI/BP_InfoPanel.prefab";

    /// <summary>
    /// Serves as both the plate's position and the slide's ShownPosition, so the two agree. The
    /// hidden place is 90 less in y: -130 - 90 = -220.
    /// </summary>
    private static readonly Vector2 NoticePlace = new(0, -130);

    public static Template<InfoPanel> Template { get; } = new("BP_InfoPanel", Build);

    /// <summary>
    /// The plate starts at scale 0, so nothing is seen until the slide scales it up. GradColors
    /// holds top and bottom pairs, blue first and then red, so its order matters.
    /// </summary>
    private static InfoPanel Build() =>
        Slab(Theme.Blue, Theme.ButtonShape with { Radius = 40 }).Sized(900, 128).At(NoticePlace.X, NoticePlace.Y)
            .Scaled(0).As(out Image plate)
            .With(new Shadow(), Sounding("Notice"))
            .Holding(
                Slab(Color.White, Theme.PillShape).Sized(84).Docked(Anchor.Left, 22, 5).Holding(
                    Text("!", 64).Stretch().As(out Label symbol)),
                Text(size: Theme.ButtonText).Stretch(124, 10, 40, 20).As(out Label description))
            .Add(new ShowHideElement
            {
                bMove = true,
                bScale = true,
                ShownPosition = NoticePlace,
                HiddenPosition = NoticePlace - new Vector2(0, 90),
                Ease = Ease.OutCubic,
            }).As(out ShowHideElement slide)
            .Add(new InfoPanel
            {
                Description = description,
                Grad = plate.SceneObject.Get<Gradient>(),
                SymbolImage = symbol,
                GradColors = [Theme.Blue.Top, Theme.Blue.Bottom, Theme.Red.Top, Theme.Red.Bottom],
                SHE = slide,
            });
}
