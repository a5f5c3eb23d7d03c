namespace KT.Scenes;

/// <summary>The shop: the boxes above, gems and coins side by side beneath them. It scrolls when the offers need more rows.</summary>
public static class ShopScreen
{
    private const float Width = 1856;
    private const float Height = 932;
    private const float SectionWidth = 4 * OfferTemplates.PackWidth + 3 * Theme.Gap;

    /// <summary>Fills its parent and starts inactive. Its cards come from <see cref="OfferTemplates"/>.</summary>
    public static UIShopPanel Build()
    {
        var pack = new Vector2(OfferTemplates.PackWidth, OfferTemplates.PackHeight);
        CanvasGroup root = StoreFrame.FullScreen(
            "Shop",
            "SID_SHOP_TITLE",
            Theme.Green,
            out Button close,
            Scroller(
                "Offers",
                horizontal: false,
                gap: 8,
                new Vector2(0, 10),
                Section("SID_SHOP_BOXES", new Vector2(OfferTemplates.BoxWidth, OfferTemplates.BoxHeight), Width, out GridLayout boxes),
                Element("Currencies", new LineLayout { Gap = Width - 2 * SectionWidth, Align = Anchor.Top })
                    .Sized(Width, StoreFrame.HeadingHeight + pack.Y).Holding(
                    Section("SID_SHOP_GEMS", pack, SectionWidth, out GridLayout gems),
                    Section("SID_SHOP_COINS", pack, SectionWidth, out GridLayout coins)))
                .Between(Anchor.Left, Anchor.Right, 0, -Height / 2, 0, -Height / 2));

        UIShopPanel shop = root.Add(new UIShopPanel
        {
            ItemPrefabReference = OfferTemplates.PackAddress,
            BoxPrefabReference = OfferTemplates.BoxAddress,
            CGroup = root,
            Hards = gems.Transform,
            Softs = coins.Transform,
            Boxes = boxes.Transform,
        });
        close.OnClick(shop.Close);
        return shop;
    }

    private static LineLayout Section(string sid, Vector2 card, float width, out GridLayout cards) =>
        Element(sid, new LineLayout { Vertical = true, Gap = 4, HugsChildren = true }).Sized(width, 0).Holding(
            StoreFrame.Heading(Localised(sid, 38), width),
            StoreFrame.Grid(card, width).As(out cards));
}
