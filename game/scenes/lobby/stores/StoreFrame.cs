namespace KT.Scenes;

/// <summary>What the shop, the road and the wardrobe's lists are laid out with.</summary>
internal static class StoreFrame
{
    /// <summary>The strip along the top, which the lobby's counters share.</summary>
    public const float HeaderHeight = 152;

    private const float HeadingHeight = 52;

    private const float TitleX = 232;
    private const float TitleWidth = 520;
    private const float TitleHeight = 96;

    /// <summary>A whole screen, inactive and faded out, with its contents beneath a close button and a title.</summary>
    public static CanvasGroup FullScreen(string name, string titleSid, out Button close, params Component[] contents) =>
        Backdrop(Theme.DarkPanel).Named(name + "Screen").Inactive().Add(new CanvasGroup { Alpha = 0 }).Holding(
            Element("Contents").Stretch(0, HeaderHeight, 0, 0).Holding(contents),
            Slab(Theme.Panel, Theme.PillShape with { Radius = 0 }).Named("Header").Solid()
                .AlongTop(HeaderHeight + 8, -8, -8),
            CloseButton("Close" + name).Docked(Anchor.TopLeft, Theme.Margin, Theme.Margin).As(out close),
            Ribbon(Localised(titleSid, Theme.TitleText), TitleWidth, Theme.Gold, TitleHeight).Docked(Anchor.TopLeft, TitleX, 22),
            NoticeRoom());

    /// <summary>
    /// What the header leaves between the title, whose folded end reaches out by about half its height, and the lobby's
    /// counters: the notice stands there against the counters, on two lines where the window is narrow. It comes down from
    /// above, so as not to cross them.
    /// </summary>
    private static NoticeSlot NoticeRoom() =>
        Element("NoticeSlot", new NoticeSlot { Entry = Vector2.UnitY }).Pivoted(Anchor.Right).Between(
            Anchor.TopLeft,
            Anchor.TopRight,
            left: TitleX + TitleWidth + TitleHeight * 0.6f + Theme.WideGap,
            top: Theme.Margin,
            right: Theme.Margin + CountersView.Width + Theme.WideGap,
            bottom: -Theme.Margin - CountersView.Height);

    /// <summary>A section's title between two rules.</summary>
    public static Clip Heading(Label title, float width)
    {
        Image Rule() => Slab(Theme.Pale.WithAlpha(0.25f), Theme.WellShape).Sized(width / 2, 6);
        return Row(Theme.WideGap, Rule(), title.Hugging(width * 0.7f), Rule()).Named("Heading").Sized(width, HeadingHeight)
            .Add(new Clip());
    }

    /// <summary>A dark plate for figures, set into a bright face.</summary>
    public static Image Inset() => Slab(Theme.DarkPanel, Theme.PillShape with { Radius = 20, Outline = 4 }).Named("Inset");

    /// <summary>Rows of cards, as high as they need.</summary>
    /// <param name="padding">Kept free above and below.</param>
    public static GridLayout Grid(Vector2 card, float width, float padding = 0) => Element(
        "Grid",
        new GridLayout { Cell = card, Gap = Theme.Gap, Padding = new Vector2(0, padding), HugsChildren = true }).Sized(width, 0);
}
