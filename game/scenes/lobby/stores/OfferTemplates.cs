/*
 * Makes the shop's two kinds of card and registers them in the catalogue by address. Pack and Box
 * each lay out a card and fill a UIShopItem with the parts that card has, so the same component
 * serves both with different fields set. Both end in Selling, which ties the card's click to its
 * offer.
 */
namespace KT.Scenes;

/// <summary>The shop's two cards: a pack of currency, and a box. The whole of a card is its button.</summary>
public static class OfferTemplates
{
    public const string PackAddress = "BP_ShopItem";
    public const string BoxAddress = "BP_ShopBox";

    public const float PackWidth = 214;
    public const float PackHeight = 312;
    public const float BoxWidth = 608;
    public const float BoxHeight = 468;

    private const float PriceHeight = 76;
    /// <summary>
    /// The rays, the glow and the box's picture share this offset, which keeps the light behind the
    /// box, left of the name and price.
    /// </summary>
    private const float ChestX = -156;

    /// <summary>
    /// Has to run before either address is looked up in the catalogue. Each address is also its
    /// template's name.
    /// </summary>
    public static void Register(Catalogue catalogue)
    {
        catalogue.Add(PackAddress, new Template<UIShopItem>(PackAddress, Pack));
        catalogue.Add(BoxAddress, new Template<UIShopItem>(BoxAddress, Box));
    }

    private static UIShopItem Pack()
    {
        // The pay and advert plates take the same strip along the bottom, so only one should be
        // active at a time. The card starts with the pay plate showing, the advert hidden, and the
        // price tag inactive until there is a price to show.
        Button card = Card(Theme.Blue, PackWidth, PackHeight).Holding(
            Glow(PackWidth, Color.White.WithAlpha(0.6f)).At(0, 16),
            Icon(null, 168).Named("Picture").At(0, 15).As(out Image picture),
            Text(size: 46).AlongTop(58, 10, 14).As(out Label amount),
            Plate(Theme.Green).AlongBottom(PriceHeight, 20, 12).As(out Image pay).Holding(
                ResourceViews.PriceTag(PackWidth - 44, Theme.BodyText).At(0, 4).Inactive().As(out UIResView price)),
            Plate(Theme.Advert).AlongBottom(PriceHeight, 20, 12).Inactive().As(out Image advert).Holding(
                Row(4, Icon("UI/Video", 40), Localised("SID_FREE").Hugging(PackWidth - 110)).Stretch(0, 0, 0, 8)));

        return Selling(card, new UIShopItem
        {
            AmountText = amount,
            YellowColor = Theme.Gold.Top,
            MainImage = picture,
            AdView = advert.SceneObject,
            PayView = pay.SceneObject,
            HardPriceView = price,
            MainButton = card,
        });
    }

    private static UIShopItem Box()
    {
        // This card has no advert plate, so its price plate starts out active and AdView, PayView
        // and AmountText are left unset below. Code in UIShopItem that touches those must allow
        // for a box.
        Button card = Card(Theme.Panel, BoxWidth, BoxHeight).Holding(
            Slab(Theme.Gold, Theme.CardShape with { Lip = 0 }).Named("Showcase").AlongTop(240).Holding(
                Element("Light", new Clip()).Stretch(6).Holding(
                    Rays(560, Color.White.WithAlpha(0.6f)).At(ChestX, 0),
                    Glow(320, Color.White).At(ChestX, 0)),
                Icon(null, 216).Named("Picture").At(ChestX, 0).As(out Image picture)),
            Text(size: 38).Wrapping().Sized(292, 100).Docked(Anchor.TopRight, Theme.WideGap, 16).As(out Label name),
            Plate(Theme.Green).Sized(280, 92).Docked(Anchor.TopRight, 30, 124).Holding(
                ResourceViews.PriceTag(240).At(0, 4).Inactive().As(out UIResView price)),
            ResourceViews.ChestDescription(BoxWidth - 36).Docked(Anchor.Bottom, 0, 24).As(out UIChestDescription contents));

        return Selling(card, new UIShopItem
        {
            MainImage = picture,
            HardPriceView = price,
            MainButton = card,
            BoxNameText = name,
            UIChestDescription = contents,
        });
    }

    /// <summary>
    /// The returned button is also the root of the card, which is what makes the whole surface
    /// pressable.
    /// </summary>
    private static Button Card(Tone tone, float width, float height) =>
        Slab(tone, Theme.CardShape).Sized(width, height).Pressable("Offer");

    /// <summary>
    /// The lip of 8 is matched by the advert row's last inset of 8 in Pack; change both together to
    /// keep the row centred on the plate's face.
    /// </summary>
    private static Image Plate(Tone tone) => Slab(tone, Theme.ButtonShape with { Radius = 22, Lip = 8 }).Named("Plate");

    /// <summary>
    /// The order of the chain sets the result: OnClick gives back the button, and Add then gives
    /// back the offer it attached, which is the component the templates must return.
    /// </summary>
    private static UIShopItem Selling(Button card, UIShopItem offer) => card.OnClick(offer.OnButtonClick).Add(offer);
}
