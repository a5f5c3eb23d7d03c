namespace KT.Scenes;

/// <summary>What the shop, the road and the wardrobe's lists are laid out with.</summary>
internal static class StoreFrame
{
    /// <summary>The strip along the top, which the lobby's counters share.</summary>
    public const float HeaderHeight = 148;

    public const float HeadingHeight = 52;

    /// <summary>A whole screen, inactive and faded out, with its contents beneath a close button and a title.</summary>
    public static CanvasGroup FullScreen(string name, string titleSid, Tone ribbon, out Button close, params Component[] contents) =>
        Backdrop().Named(name + "Screen").Inactive().Add(new CanvasGroup { Alpha = 0 }).Holding(
            Element("Contents").Stretch(0, HeaderHeight, 0, 0).Holding(contents),
            Slab(Theme.DarkPanel, Theme.CardShape with { Radius = 0, Rim = 0 }).Named("Header").AlongTop(HeaderHeight + 8, -8, -8),
            CloseButton("Close" + name).Docked(Anchor.TopLeft, Theme.Margin, 22).As(out close),
            Ribbon(Localised(titleSid, Theme.TitleText), 560, ribbon, 100).Docked(Anchor.TopLeft, 232, 14));

    /// <summary>A section's title between two rules.</summary>
    public static Clip Heading(Label title, float width)
    {
        Image Rule() => Slab(Theme.Pale.WithAlpha(0.25f), Theme.WellShape).Sized(width / 2, 6);
        return Row(Theme.WideGap, Rule(), title.Hugging(width * 0.7f), Rule()).Named("Heading").Sized(width, HeadingHeight)
            .Add(new Clip());
    }

    /// <summary>Rows of cards, as high as they need.</summary>
    /// <param name="padding">Kept free above and below.</param>
    public static GridLayout Grid(Vector2 card, float width, float padding = 0) => Element(
        "Grid",
        new GridLayout { Cell = card, Gap = Theme.Gap, Padding = new Vector2(0, padding), HugsChildren = true }).Sized(width, 0);
}
