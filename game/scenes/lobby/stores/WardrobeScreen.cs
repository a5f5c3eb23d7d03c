/*
 * Builds the wardrobe's object tree and connects it to a WardrobePanel, which runs it afterwards.
 * The drawer holds the two part lists and their tabs; the action bar holds several buttons and a
 * plate in one and the same place, all inactive until one is wanted. Build first creates the parts
 * and collects them in out variables, then makes the panel from them, and only then attaches the
 * handlers that call the panel. The small methods below it make the tabs, the buttons and the
 * bonus tag.
 */
namespace KT.Scenes;

/// <summary>The wardrobe: a drawer of cards that slides in from the left, and the action bar beneath the hero.</summary>
public static class WardrobeScreen
{
    /// <summary>The drawer's width. The hero and the action bar are centred in the rest of the screen.</summary>
    public const float Width = 1072;

    /// <summary>
    /// Two tabs take 848 and a gap from the drawer's 1072; the close button stands in what is left
    /// beside them.
    /// </summary>
    private const float TabWidth = 424;
    /// <summary>
    /// Holds a caption of 320 and a plate of 300, which leaves 60 for the gap and the edges.
    /// </summary>
    private const float ActionWidth = 680;
    private const float ActionHeight = 148;

    /// <summary>The tag on an upgrade button, with room for the longer wording of its caption.</summary>
    private const float NextBonusWidth = 540;
    /// <summary>
    /// The figures' share of the tag. They begin at 540 - 176 - 20 = 344 and end 20 before the
    /// right edge; the caption's right inset of 196 makes it stop at the same 344.
    /// </summary>
    private const float BonusWidth = 176;

    /// <summary>Fills its parent and stays active; while it is closed, nothing of it is on the screen.</summary>
    public static WardrobePanel Build()
    {
        // The drawer hangs between two points on the left edge, so only the negative right inset
        // gives it a width. Its slab reaches 80 past the screen at the left, top and bottom, which
        // leaves just the right edge in view. The action bar is moved by half the drawer's width
        // to centre it in the rest: on a screen 1920 wide its centre is 960 + 536 = 1496, midway
        // between 1072 and 1920. The close and shop buttons look up the lobby screen at the click
        // and do nothing while there is none.
        RectTransform root = Element("WardrobeScreen").Stretch().Holding(
            Element("Drawer").Pivoted(Anchor.Left).Between(Anchor.BottomLeft, Anchor.TopLeft, right: -Width)
                .As(out RectTransform drawer).Holding(
                Slab(Theme.Panel, Theme.PanelShape).Stretch(-80, -80, 0, -80).Solid(),
                Well().Stretch(Theme.WideGap, StoreFrame.HeaderHeight, Theme.Margin, Theme.WideGap).Holding(
                    PartList.Build(FHeroPart.EType.HEAD).As(out WardrobePart heads),
                    PartList.Build(FHeroPart.EType.BODY).As(out WardrobePart bodies)),
                CloseButton("CloseWardrobe").Docked(Anchor.TopLeft, Theme.Margin, Theme.Margin)
                    .OnClick(() => LobbyGameMode.Screen?.CloseHeroInventory()),
                Row(
                        Theme.Gap,
                        Tab("HeadsTab", "UI/Head", "SID_HEADS").As(out UITab headsTab),
                        Tab("BodiesTab", "UI/Body", "SID_BODIES").As(out UITab bodiesTab))
                    .Sized(2 * TabWidth + Theme.Gap, 96).Docked(Anchor.TopRight, Theme.Margin, Theme.Margin)
                    .Add(new UIInventoryTabs { Tabs = [headsTab, bodiesTab] }).As(out UIInventoryTabs tabs)),
            Element("Actions").Sized(ActionWidth, ActionHeight).Docked(Anchor.Bottom, Width / 2, Theme.Margin).Inactive()
                .Sliding(0, -320, startsHidden: true).As(out ShowHideElement actions).Holding(
                PricedAction("BuyPart", Theme.Gold, "SID_BUY", out UIResView buyPrice).As(out Button buy),
                PricedAction("UpgradePart", Theme.Green, "SID_UPGRADE", out UIResView upgradePrice).As(out Button upgrade)
                    .Holding(NextBonus(out Image health, out Image damage, out Label bonus).As(out Image stats)),
                Action("UpgradeForAdvert", Theme.Advert, "SID_UPGRADE", Free()).As(out Button upgradeForAdvert),
                TextButton("ToShop", Theme.Blue, "SID_TO_SHOP", ActionWidth, ActionHeight, "UI/Shop").Inactive()
                    .OnClick(() => LobbyGameMode.Screen?.OnUpperRessClick()).As(out Button toShop),
                Slab(Theme.DarkPanel, Theme.CardShape).Named("Pieces").Stretch().Inactive().As(out Image lacking).Holding(
                    PartCardTemplate.LevelBadge(116, out Label level).Docked(Anchor.Left, Theme.Gap, -4),
                    Localised("SID_NEED_CARDS", Theme.SmallText).Tinted(Theme.Pale).Stretch(144, 14, 24, 92),
                    Bar(Theme.Blue, 470, 60).Docked(Anchor.BottomRight, 28, 26).As(out Slider pieces).Holding(
                        PartCardTemplate.PiecesIcon(72).At(Anchor.Left, 4, 2),
                        Text(size: 38).Stretch(48, 0, 48, 0).As(out Label amount)))));

        // The root stays active, so it is this position that keeps the closed drawer out of sight
        // from the start.
        drawer.AnchoredPosition = new Vector2(WardrobePanel.ClosedX, 0);
        // NoMoreCardsSliderGO is the whole plate with badge, caption and bar, not just the slider,
        // so that they appear together.
        WardrobePanel panel = root.Add(new WardrobePanel
        {
            CGroup = root.Add(new CanvasGroup()),
            RT = drawer,
            InventoryTabs = tabs,
            HeadsWardrobe = heads,
            BodiesWardrobe = bodies,
            Buttons = actions,
            BuyButton = buy,
            BuyPriceView = buyPrice,
            UpgradeButton = upgrade,
            UpgradePriceView = upgradePrice,
            UpgradeForAdButton = upgradeForAdvert,
            ToShopButton = toShop,
            StatsT = stats.Transform,
            BonusLabel = bonus,
            HPBonusImage = health.SceneObject,
            DMGBonusImage = damage.SceneObject,
            NoMoreCardsSliderGO = lacking.SceneObject,
            UpgradeSlider = pieces,
            LevelLabel = level,
            AmountLabel = amount,
        });
        // A tab sits on the same object as its button, which is how the button is found here. The
        // handlers need the panel, so they cannot be attached inside Tab.
        headsTab.SceneObject.Get<Button>().OnClick(() => panel.ShowFor(WardrobePanel.HeadsTab));
        bodiesTab.SceneObject.Get<Button>().OnClick(() => panel.ShowFor(WardrobePanel.BodiesTab));
        buy.OnClick(panel.OnBuyClick);
        // Paying and watching an advert are separate buttons: this one passes bForAd as false, the
        // other goes through OnAdClick.
        upgrade.OnClick(() => panel.OnUpgradeClick(bForAd: false)).Beckoning();
        upgradeForAdvert.OnClick(panel.OnAdClick);
        return panel;
    }

    /// <summary>A hollow in the drawer, which a raised slab covers while the tab is the active one.</summary>
    private static UITab Tab(string name, string icon, string sid)
    {
        // Without lip and rim the slab lies flat, and the inner shadow added below makes it look
        // sunken.
        Shape hollow = Theme.CardShape with { Lip = 0, Rim = 0 };
        Button button = Slab(Theme.DarkPanel, hollow).Sized(TabWidth, 96).Pressable(name).Holding(
            Slab(Theme.Blue, Theme.ButtonShape).Named("Frame").Stretch().As(out Image frame),
            Row(12, Icon(icon, 64).As(out Image picture), Localised(sid, 40).Hugging(TabWidth - 130).As(out Label caption))
                .Stretch(0, 0, 0, 8));
        // The tab goes onto the button's own object; Build relies on that when it asks the tab's
        // object for its Button.
        UITab tab = button.Add(new UITab
        {
            Frame = frame,
            InnerShadow = button.Add(new Shadow { Inner = true }),
            IconImage = picture,
            IconText = caption,
            IconImageColors = [Theme.Pale, Color.White],
        });
        // The raised frame is built visible, so without this call both tabs would look chosen
        // until one is shown.
        tab.SetInactive();
        return tab;
    }

    /// <summary>A wide button that says on its left what it does, and in a hollow on its right what that takes.</summary>
    private static Button Action(string name, Tone tone, string sid, Component terms) => PushButton(
        name,
        tone,
        ActionWidth,
        ActionHeight,
        Localised(sid, 54).Sized(320, 80),
        StoreFrame.Inset().Sized(300, 96).Holding(terms)).Inactive();

    /// <summary>
    /// The price view goes out to the caller, since the panel fills in the price later.
    /// </summary>
    private static Button PricedAction(string name, Tone tone, string sid, out UIResView price) =>
        Action(name, tone, sid, ResourceViews.PriceTag(280, 50).As(out price));

    /// <summary>
    /// Stands where the other buttons have a price. Icon, gap and text take at most 68 + 10 + 196 =
    /// 274 of the plate's 300.
    /// </summary>
    private static LineLayout Free() => Row(10, Icon("UI/Video", 68), Localised("SID_FREE", 42).Hugging(196)).Stretch();

    /// <summary>A tag that rides on the top edge of an upgrade button.</summary>
    private static Image NextBonus(out Image health, out Image damage, out Label percent) =>
        Slab(Theme.DarkPanel, Theme.PillShape).Named("NextBonus").Sized(NextBonusWidth, 68).At(Anchor.Top, 0, 22).Holding(
            Localised("SID_NEXT_LEVEL_BONUS", 30).Tinted(Theme.Pale).Stretch(28, 0, BonusWidth + 20, 0),
            PartCardTemplate.Bonus(38, out health, out damage, out percent).Stretch(NextBonusWidth - BonusWidth - 20, 0, 20, 0));
}
