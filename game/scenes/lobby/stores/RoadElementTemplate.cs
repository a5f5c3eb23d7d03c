/*
 * Builds one level of the rating road and registers it under the address that RoadScreen gives to
 * its UIRatingRoadmap. Build stacks a grey version of the level, a coloured one and the reward,
 * and hands the parts that change to a UIRoadmapElement. Most of those parts start inactive, so
 * the element decides what a level shows.
 */
namespace KT.Scenes;

/// <summary>One level of the rating road: a reward's card on a post, and the stretch of bar from that post to the next.</summary>
public static class RoadElementTemplate
{
    public const string Address = "BP_RoadmapElement";

    /// <summary>
    /// Also the length of a segment. Its centre lies at 320 / 2 = 160, so it runs from this post at
    /// 0 to the next one at 320. Cards of 296 leave 24 between neighbours.
    /// </summary>
    private const float Pitch = 320;
    private const float CardWidth = 296;
    private const float CardHeight = 540;
    /// <summary>
    /// With a height of 540 the card reaches from -120 to 420. The stem, 90 high around -152, spans
    /// -197 to -107, so its ends disappear behind the card and the post.
    /// </summary>
    private const float CardY = 150;
    private const float BarY = -202;
    private const float PictureY = 44;
    /// <summary>
    /// Measured from the card's centre. Lock, claim button and check mark share this spot; the
    /// button, 92 high, ends at -246, which is 24 above the card's lower edge at -270.
    /// </summary>
    private const float ActionY = -200;
    private const float PostSize = 84;

    public static void Register(Catalogue catalogue) => catalogue.Add(Address, new Template<UIRoadmapElement>(Address, Build));

    /// <summary>
    /// Later children cover earlier ones. Reached lays a blue card over the grey one with its lock,
    /// and a gold post over the steel one; the number comes after both, so it can be read on
    /// either.
    /// </summary>
    private static UIRoadmapElement Build()
    {
        RectTransform root = Element("Level").Sized(Pitch, 0).Holding(
            Slab(Theme.Ink, Theme.Rectangle).Named("Stem").Sized(16, 90).At(0, BarY + 50),
            Card(Theme.Panel).Holding(Icon("UI/Lock", 72).At(0, ActionY)),

            // The last element has no segment, which uncovers the post with the trophy.
            Post(Theme.Steel).At(0, BarY).Holding(Icon("UI/Trophy", 54).At(0, 3)),
            Segment().At(Pitch / 2, BarY).As(out Slider segment).Holding(Post(Theme.Steel).At(Anchor.Left)),
            Element("Reached").Inactive().As(out RectTransform reached).Holding(Card(Theme.Blue), Post(Theme.Gold).At(0, BarY)),
            Text(size: 38).Sized(PostSize - 20).At(0, BarY + 3).As(out Label number),
            Element("Reward").Sized(CardWidth, CardHeight).At(0, CardY).Holding(
                StoreFrame.Inset().AlongTop(68, Theme.Gap, Theme.Gap).Holding(
                    Row(
                        4,
                        CurrencyIcon(Constants.Inv.Rating, 44),
                        Text(size: 40).Hugging(CardWidth - 112).As(out Label threshold)).Stretch()),
                Glow(CardWidth, Color.White.WithAlpha(0.35f)).At(0, PictureY),
                Element("Waiting").Inactive().As(out RectTransform waiting).Holding(
                    Rays(CardWidth - 10, Theme.Gold.Top).At(0, PictureY),
                    TextButton("Claim", Theme.Green, "SID_CLAIM", CardWidth - 36, 92).At(0, ActionY).As(out Button claim)),
                Column(
                    0,
                    Icon("Brand/Crest", 236).Named("Picture").Inactive().As(out Image picture),
                    Text(size: 48).Wrapping().Sized(CardWidth - 56, 84).Inactive().As(out Label amount)).At(0, 18),
                PartCardTemplate.Reward.Build().Get<UIInventoryItemView>().At(0, 18).Inactive()
                    .As(out UIInventoryItemView part),
                Icon("UI/Check", 88).At(0, ActionY).Inactive().As(out Image mark)));

        // ClaimButton is the whole Waiting group, so the rays come and go with the button. Grad is
        // read from the segment's fill, which therefore needs a Gradient.
        UIRoadmapElement element = root.Add(new UIRoadmapElement
        {
            ClaimButton = waiting.SceneObject,
            HeroView = part,
            LootBoxImage = picture,
            AmountText = amount,
            Checkmark = mark.SceneObject,
            Reached = reached.SceneObject,
            Slider = segment,
            Grad = segment.Fill.SceneObject.Get<Gradient>(),
            LevelNum = number,
            ReqNum = threshold,
            NextLeagueSprite = new Sprite("UI/League"),
        });
        claim.OnClick(element.OnClaimButtonClick);
        return element;
    }

    private static Image Card(Tone tone) => Slab(tone, Theme.CardShape).Named("Card").Sized(CardWidth, CardHeight).At(0, CardY);

    private static Image Post(Tone tone) => Slab(tone, Theme.RoundButtonShape with { Lip = 7 }).Named("Post").Sized(PostSize);

    /// <summary>
    /// The fill is kept even when empty, because the road's marker is moved into the fill of the
    /// current level.
    /// </summary>
    private static Slider Segment() =>
        Slab(Theme.Panel, Theme.Rectangle with { Outline = 6, Ink = Theme.Ink }).Named("Segment").Sized(Pitch, 48)
            .FilledBy(Slab(Theme.Gold, Theme.Rectangle with { Gloss = 0.3f }), new Vector2(0, 6), keepsEmptyFill: true);
}
