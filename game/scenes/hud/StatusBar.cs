/*
 * Builds the counters and the level bar for the top of the battle screen. Counters returns its
 * three labels through out parameters for the caller to fill, while Level returns a component that
 * already holds its slider and label.
 */
namespace KT.Scenes;

/// <summary>The top of the battle screen: the match's counters on the left and the hero's level in the middle.</summary>
internal static class StatusBar
{
    /// <summary>
    /// KillFeed also adds this to its own offset, so a change here moves the feed.
    /// </summary>
    public const float Height = 64;

    /// <summary>
    /// The counters take 200 + 140 + 140 = 480 of the 540, which leaves 60 for two gaps.
    /// </summary>
    public static LineLayout Counters(out Label timer, out Label kills, out Label heroesLeft) =>
        Element("Counters", new LineLayout { Gap = Theme.WideGap, Align = Anchor.Left })
            .Sized(540, Height).Docked(Anchor.TopLeft, Theme.Margin + 8, Theme.Margin).With(new KeepClear()).Holding(
            Counter("UI/Clock", 200, out timer),
            Counter("UI/Skull", 140, out kills),
            Counter("UI/Heroes", 140, out heroesLeft));

    public static UILvlProgress Level() =>
        Bar(Theme.Blue, 560, 56).Named("Level").At(Anchor.Top, 20, -Theme.Margin - Height / 2).With(new KeepClear())
            .As(out Slider bar)
            .Holding(Icon("UI/Experience", 88).At(Anchor.Left, 0), Text().Stretch().As(out Label level))
            .Add(new UILvlProgress { ProgressSlider = bar, LevelLabel = level });

    /// <summary>
    /// The icon is 72 on a slab of 56, so it stands out by 8 above and below. Centred at 24, it
    /// ends at 60, just before the text at 62.
    /// </summary>
    private static Image Counter(string icon, float width, out Label value) =>
        Slab(HudStyle.Glass, Theme.PlainPillShape).Named("Counter").Sized(width, Height - 8).Holding(
            Icon(icon, 72).At(Anchor.Left, 24),
            Text("0", 36).Stretch(62, 0, 14, 0).As(out value));
}
