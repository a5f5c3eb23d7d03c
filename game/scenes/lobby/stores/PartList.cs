/*
 * Builds one scrolling list of the wardrobe for a given part type. The list starts with the
 * heading and the grid for the owned parts, and the WardrobePart on it receives templates for
 * further headings and sections. Section makes the fixed grid as well as the templated ones, so
 * the cards of both stand in the same columns.
 */
namespace KT.Scenes;

/// <summary>One of the wardrobe's scrolling lists, and the headings and sections that it fills itself with.</summary>
internal static class PartList
{
    private const int Columns = 4;
    /// <summary>
    /// Four cards and the three gaps between them; headings and grids share this width.
    /// </summary>
    private const float Width = Columns * PartCardTemplate.Width + (Columns - 1) * Theme.Gap;

    private static readonly Template Header = new("Header", () => StoreFrame.Heading(Text(size: 40), Width));

    /// <summary>
    /// The notice is set by the time With reads it, because the chain before it runs first. Each
    /// build thus ties its own EmptyNotice to its own notice.
    /// </summary>
    private static readonly Template RarityContent = new("Content", () => Section().Holding(
        AllCollected().As(out Image notice)).With(new EmptyNotice { Notice = notice.SceneObject }));

    public static WardrobePart Build(FHeroPart.EType type)
    {
        ScrollView list = Scroller(
            $"{type}List",
            horizontal: false,
            gap: 0,
            new Vector2(0, Theme.Gap),
            StoreFrame.Heading(Localised("SID_YOUR_PARTS", 40).Tinted(Theme.Gold.Top), Width),
            Section().Named("YourParts").As(out GridLayout owned));

        // YourParts is the grid of owned cards alone, while AllContent is the whole column that
        // holds it.
        return list.Stretch().Inactive().Add(new WardrobePart
        {
            EType = type,
            ItemViewPrefab = PartCardTemplate.Wardrobe,
            YourParts = owned.Transform,
            Header = Header,
            RarityContent = RarityContent,
            AllContent = list.Content,
        });
    }

    /// <summary>Takes the place of the last card to leave a section, so that the list does not jump.</summary>
    private static Image AllCollected() =>
        Slab(Theme.Mid, Theme.WellShape).Sized(PartCardTemplate.Width, PartCardTemplate.Height).Inactive().Holding(
            Icon("UI/Laurel", 190).At(0, 40),
            Icon("UI/Check", 84).At(0, 50),
            Localised("SID_ALL_COLLECTED", 30).Wrapping().Tinted(Theme.Green.Top).AlongBottom(80, 12, 10));

    private static GridLayout Section() =>
        StoreFrame.Grid(new Vector2(PartCardTemplate.Width, PartCardTemplate.Height), Width, padding: 18);
}
