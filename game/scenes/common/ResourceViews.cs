namespace KT.Scenes;

/// <summary>The small views of currency that several screens share: prices, and what a box can hold.</summary>
public static class ResourceViews
{
    /// <summary>The height of <see cref="ChestDescription"/>.</summary>
    public const float DescriptionHeight = 204;

    private const float ContentsHeight = 152;
    private const float ContentsIcon = 88;

    private static readonly Template<Image> RarityCard = new("RarityCard", () =>
        Icon("UI/Card", ContentsIcon).Holding(Icon("UI/CardMark", ContentsIcon / 2).At(0, 3)));

    /// <summary>A currency's icon and an amount, centred side by side in the given width.</summary>
    /// <param name="currency">Whose icon it shows until it is given a price.</param>
    public static UIResView PriceTag(float width, float textSize = Theme.ButtonText, string currency = Constants.Inv.Hard)
    {
        float iconSize = textSize * 1.35f;
        return Row(
                textSize / 5,
                CurrencyIcon(currency, iconSize).As(out Image icon),
                Text(size: textSize).Hugging(width - iconSize - textSize / 5).As(out Label amount))
            .Named("Price").Sized(width, iconSize)
            .Add(new UIResView { ResImage = icon, ResAmount = amount });
    }

    /// <summary>A heading over a well with the ranges of both currencies and the fan of rarity cards.</summary>
    public static UIChestDescription ChestDescription(float width, bool upperCase = false)
    {
        float column = (width - 2 * Theme.Gap) / 3;
        RectTransform root = Element("Description").Sized(width, DescriptionHeight).Holding(
            Text(size: Theme.SmallText).Tinted(Theme.Pale).AlongTop(44).As(out Label heading),
            Well().AlongBottom(ContentsHeight).Holding(
                Row(
                    0,
                    Range(Constants.Inv.Soft, column).As(out UIResView soft),
                    Range(Constants.Inv.Hard, column).As(out UIResView hard),
                    Captioned(
                        Element("Fan").As(out RectTransform fan).With(new CentredFan()),
                        Localised("SID_CARDS", Theme.SmallText),
                        column)).Stretch()));

        return root.Add(new UIChestDescription
        {
            RewardsAmount = heading,
            SoftView = soft,
            HardView = hard,
            HeadsBodiesT = fan,
            ImagePrefab = RarityCard,
            bUpperCase = upperCase,
        });
    }

    private static UIResView Range(string currency, float width) =>
        Captioned(CurrencyIcon(currency, ContentsIcon - 8).As(out Image icon), Text(size: 30).As(out Label amount), width)
            .Named(currency).Add(new UIResView { ResImage = icon, ResAmount = amount });

    private static RectTransform Captioned(Component picture, Label caption, float width) =>
        Element("Contents").Sized(width, ContentsHeight).Holding(picture.At(0, 22), caption.AlongBottom(40, 10, 4));
}
