namespace KT.Scenes;

/// <summary>
/// The notice that progress is not being saved: a red pill at the right, below the corner's buttons and counters, over every
/// scene. It slides in from the edge and out again.
/// </summary>
public static class UnsavedProgressTemplate
{
    private const float Drop = 150;

    public static Canvas Build()
    {
        Canvas root = ScreenCanvas("UnsavedProgress", CanvasOrder.Warning);
        Image pill = Slab(Theme.Red, Theme.ButtonShape).Named("Notice").Sized(0, 68)
            .Pivoted(Anchor.TopRight).At(Anchor.TopRight, -Theme.Margin, -Drop)
            .With(new Shadow())
            .With(new LineLayout { Gap = Theme.Gap, Padding = new(24, 0), Align = new(0.5f, 0.65f), HugsChildren = true })
            .Holding(Icon("UI/Warning", 42), Localised("SID_PROGRESS_NOT_SAVED", 32).Hugging(700));
        ShowHideElement slide = pill.Sliding(900, 0, startsHidden: true);
        pill.SetObjectActive(false);
        root.Holding(pill).Add(new UnsavedProgressNotice { Notice = slide });
        return root;
    }
}
