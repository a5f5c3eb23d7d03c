namespace KT.Scenes;

/// <summary>
/// The notice that progress is not being saved: a red pill over every scene, in the slot that the screen in front keeps
/// for it, or else at the right below the corner's buttons and counters. It slides in from the edge by which its slot
/// holds it, and out again.
/// </summary>
public static class UnsavedProgressTemplate
{
    public const float Height = 68;

    private const float Drop = 150;
    private const float TextSize = 32;
    private const float IconSize = 42;
    private const float Padding = 24;
    private const float WidestText = 700;

    public static Canvas Build()
    {
        Canvas root = ScreenCanvas("UnsavedProgress", CanvasOrder.Warning);
        Image pill = Slab(Theme.Red, Theme.ButtonShape).Named("Notice").Sized(0, Height)
            .With(new Shadow())
            .With(new KeepClear())
            .With(new LineLayout { Gap = Theme.Gap, Padding = new(Padding, 0), Align = new(0.5f, 0.65f) })
            .Holding(
                Icon("UI/Warning", IconSize),
                Localised("SID_PROGRESS_NOT_SAVED", TextSize).Hugging(WidestText).Wrapping().Sized(0, Height - Theme.Gap)
                    .As(out Label text));
        ShowHideElement slide = pill.Sliding(0, 0, startsHidden: true);
        pill.SetObjectActive(false);
        root.Holding(
            Slot(Anchor.TopRight, -Theme.Margin, -Drop).As(out NoticeSlot home),
            Element("Place").Sized(0).At(Anchor.BottomLeft).Holding(pill).With(new NoticePlacement
            {
                Notice = slide,
                Text = text,
                Chrome = new Vector2(2 * Padding + IconSize + Theme.Gap, Theme.Gap),
                Home = home,
            }));
        root.Add(new UnsavedProgressNotice { Notice = slide });
        return root;
    }

    /// <summary>A place for the notice, which holds it by the point that the anchor names.</summary>
    public static NoticeSlot Slot(Vector2 anchor, float x, float y) =>
        Element("NoticeSlot", new NoticeSlot()).Sized(0, Height).Pivoted(anchor).At(anchor, x, y);
}
