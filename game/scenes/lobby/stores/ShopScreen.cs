namespace KT.Scenes;

/// <summary>The shop: the boxes above, gems and coins side by side beneath. It scrolls when offers need more rows.</summary>
public static class ShopScreen
{
    private const float Width = 1856;
    private const float Height = 928;
    private const float SectionWidth = 4 * OfferTemplates.PackWidth + 3 * Theme.Gap;
    private const float Aisle = Width - 2 * SectionWidth;

    /// <summary>Fills its parent and starts inactive. Its cards come from <see cref="OfferTemplates"/>.</summary>
    public static UIShopPanel Build()
    {
        var pack = new Vector2(OfferTemplates.PackWidth, OfferTemplates.PackHeight);
        var box = new Vector2(OfferTemplates.BoxWidth, OfferTemplates.BoxHeight);
        var sideBySide = new LineLayout { Gap = Aisle, Align = Anchor.Top, HugsChildren = true, HugsAcross = true };
        CanvasGroup root = StoreFrame.FullScreen(
            "Shop",
            "SID_SHOP_TITLE",
            out Button close,
            Scroller(
                "Offers",
                horizontal: false,
                gap: 6,
                new Vector2(0, 4),
                Section("SID_SHOP_BOXES", box, Width, out GridLayout boxes),
                Element("Currencies", sideBySide).Holding(
                    Section("SID_SHOP_GEMS", pack, SectionWidth, out GridLayout gems),
                    Section("SID_SHOP_COINS", pack, SectionWidth, out GridLayout coins)))
                .Between(Anchor.Left, Anchor.Right, 0, -Height / 2, 0, -Height / 2).As(out ScrollView offers));

        // In a tall window the view's edges lie in the open, so pulled cards pass on beneath the header instead.
        offers.SceneObject.Get<Clip>().Enabled = false;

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
