/*
 * Builds two separate widgets: a feed of kill lines in the top left corner and a streak banner at
 * the top middle. Build returns a UICombatEvents that holds the line template and the list to put
 * copies in, so lines are added while the game runs and the feed starts empty.
 */
namespace KT.Scenes;

/// <summary>The lines that tell who beat whom, and the banner for the player's own streaks.</summary>
internal static class KillFeed
{
    /// <summary>
    /// The limit for either name, so that a long one cannot stretch its line without end.
    /// </summary>
    private const float NameWidth = 250;

    private static readonly Template<UICombatEventEntry> Line = new("FeedLine", BuildLine);

    public static UICombatEvents Build()
    {
        // Docked below the status bar by adding that bar's height to the margin. A line of 44 and
        // a gap of 6 let eight lines fit into the 400: 8 × 44 + 7 × 6 = 394.
        LineLayout lines = Element("Feed", new LineLayout { Gap = 6, Vertical = true, Align = Anchor.TopLeft })
            .Sized(600, 400).Docked(Anchor.TopLeft, Theme.Margin, Theme.Margin + StatusBar.Height + Theme.WideGap);
        return lines.Add(new UICombatEvents { EEPrefab = Line, ParentPos = lines.Transform });
    }

    public static KillStreak Banner() =>
        Text(size: 104).Sized(780, 140).At(Anchor.Top, 0, -300).Turned(0, 0, 3).As(out Label text).Add(new KillStreak
        {
            ExclamationText = text,
            ScaleAnimation = new Curve((0, 0), (0.05f, 1), (0.82f, 1), (1, 0)),
            MoveAnimation = new Curve((0, 0), (0.08f, 1.25f), (0.16f, 0.95f), (0.24f, 1), (0.82f, 1.04f), (1, 1.3f)),
            StreakColors = [Theme.Green.Top, Theme.Gold.Top, Color.Hex("#FF922B"), Color.Hex("#FF6BD6")],
        });

    /// <summary>
    /// The width of 0 is only a start, as the layout hugs its children. They read from left to
    /// right: killer, skull, streak text, victim.
    /// </summary>
    private static UICombatEventEntry BuildLine() =>
        Slab(HudStyle.Glass, Theme.PlainPillShape).Sized(0, 44)
            .With(new LineLayout { Gap = 10, Padding = new Vector2(18, 0), HugsChildren = true }, new KeepClear())
            .Holding(
                Text(size: Theme.SmallText).Hugging(NameWidth).As(out Label killer),
                Icon("UI/Skull", 34).As(out Image skull),
                Localised("SID_STREAK_BY", Theme.SmallText).Tinted(Theme.Pale).Hugging().As(out Label by),
                Text(size: Theme.SmallText).Hugging(NameWidth).As(out Label dead))
            .Add(new UICombatEventEntry
            {
                KillerLabel = killer,
                DeadLabel = dead,
                By = by.SceneObject,
                DeadImage = skull.SceneObject,
                Colors = [Color.White, HudStyle.Foe, HudStyle.Friend],
            });
}
