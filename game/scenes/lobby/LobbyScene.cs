/*
 * Register puts the lobby's templates into the catalogue and names Build as the maker of the
 * scene. Build then creates the sound, the set with the hero, the camera, the touch area and the
 * search, and passes them to BuildScreen, which nests every screen and pop-up in one canvas and
 * ties them together in a UILobby. Last comes the LobbyGameMode, which needs the finished screen.
 * The parts know one another only through the references passed along here, so the order of
 * creation follows from who needs whom.
 */
namespace KT.Scenes;

/// <summary>The scene between battles: the hero on its terrace, and every screen that opens from there.</summary>
public static class LobbyScene
{
    private static readonly Vector2 SearchSeconds = new(3, 5);

    /// <summary>
    /// The picture starts empty, for code to fill in, so one template can serve more than one kind
    /// of reward.
    /// </summary>
    private static readonly Template<ResVFX> FlyingStar =
        new("BP_ResVFX", () => Icon(null, 64).Add(new ResVFX { LandingSound = "Coin" }));

    /// <summary>
    /// UILobby refers to the reveal and the notice by address only, so they have to be in the
    /// catalogue before the lobby asks for them. The scene's builder captures configs, so each
    /// build works with the same object.
    /// </summary>
    public static void Register(Runtime runtime, Configs configs)
    {
        runtime.Catalogue.Add(RevealTemplate.Address, RevealTemplate.Template);
        runtime.Catalogue.Add(NoticeTemplate.Address, NoticeTemplate.Template);
        runtime.Catalogue.Add(RateUsPrompt.Address, RateUsPrompt.Template);
        OfferTemplates.Register(runtime.Catalogue);
        RoadElementTemplate.Register(runtime.Catalogue);
        runtime.Scenes.Register(Constants.Scenes.LOBBY, scene => Build(scene, configs));
    }

    /// <summary>
    /// The set comes first, since the camera needs its Zenith and the touch area its turntable; the
    /// search in turn needs the camera. Touch and search are not added to the scene here, because
    /// BuildScreen makes them children of the canvas.
    /// </summary>
    private static void Build(Scene scene, Configs configs)
    {
        ContentFiles content = Runtime.Current.Host.Content;
        scene.Add(Node("Audio", new SceneAudio
        {
            AllClips = AudioClip.LoadAll(content, "S_"),
            BGMusic = AudioClip.Load(content, "M_Lobby"),
        }));

        var set = new LobbySet(content);
        scene.Add(set.Root);
        LobbyCamera camera = scene.Add(LobbyViews.Build(set.Zenith));
        DragRotateTag touch = HeroTouchArea.Build(set.Turntable);
        MatchSearchController search = SearchScreen.Build(camera);
        UILobby screen = scene.Add(BuildScreen(configs, camera, touch, search, out UILootBoxes slots));

        // The double click listener sits on the same object as the touch area, so it is fetched
        // from there. The covering overlay is added to the scene while this initialiser runs, and
        // so after the screen but before the mode itself.
        LobbyGameMode mode = scene.Add(Node(nameof(LobbyGameMode), new LobbyGameMode
        {
            DragRotation = touch,
            DizzyStarsGO = set.DizzyStars,
            DCListener = touch.SceneObject.Get<DoubleClickListener>(),
            HitVFX = set.HitEffect,
            HeroVisual = set.Hero,
            UILobby = screen,
            MSearch = search,
            Loader = scene.Add(OverlayTemplate.Build(covering: true)),
            SearchTime = SearchSeconds,
        }));

        // The screen's creation starts the flight of the last battle's rewards, which needs both.
        scene.CreateFirst(mode, slots);
    }

    /// <summary>
    /// From the back to the front; flying currency is added last, above it all. What slides is hidden as a group.
    /// </summary>
    private static UILobby BuildScreen(
        Configs configs, LobbyCamera camera, DragRotateTag touch, MatchSearchController search, out UILootBoxes slots)
    {
        const float Margin = Theme.Margin;
        // These three are built ahead of the canvas because the menu, the slot bar and the rating
        // prompt take them as arguments, yet they must be nested further down to lie in front of
        // those.
        PopupPanel stats = StatsPopup.Build();
        LootboxPanel boxPopup = BoxPopup.Build();
        CombatRewardAnimation battleReward = BattleRewardView.Build();

        // The order of arguments matters twice. It sets the depth: the counters come after the
        // wardrobe, road and shop and stay visible over them, but before the pop-ups, which cover
        // them. It also sets the order of evaluation: the menu has to yield claimDot before the
        // user panel takes it. Sliding has to follow Docked, as it takes the position it finds as
        // the shown one; the slot bar, for example, hides 320 units below its docked place.
        Canvas canvas = ScreenCanvas("Lobby").Tagged(UIManager.MainCanvasTag).Holding(
            touch,
            MenuView.Entries(stats, out Image claimDot).Docked(Anchor.Left, Margin, 10).Sliding(-440, 0),
            UserPanelView.Build(claimDot.SceneObject, out Image star)
                .Docked(Anchor.TopLeft, Margin, Margin - 8).As(out UIUserPanel user)
                .Sliding(0, 240),
            SlotBarView.Build(configs.LootBoxes.StoreSettings.Slots.Count, boxPopup, battleReward)
                .Docked(Anchor.Bottom, 0, Margin)
                .As(out slots).Sliding(0, -320),
            Element("BottomButtons").Stretch().Holding(MenuView.Play().Docked(Anchor.BottomRight, Margin, Margin))
                .Sliding(480, 0).As(out ShowHideElement bottomButtons),
            search,
            WardrobeScreen.Build().As(out WardrobePanel wardrobe),
            RoadScreen.Build().As(out UIRatingRoadmap road),
            ShopScreen.Build().As(out UIShopPanel shop),
            CountersView.Build(out Image coin, out Image gem)
                .Docked(Anchor.TopRight, Margin, Margin).As(out UILobbyRess counters),
            stats,
            boxPopup,
            SettingsPopup.Build().As(out SettingsPanel settings),
            RateUsPrompt.Controller(after: battleReward),
            battleReward,
            Element("Panels").Stretch().As(out RectTransform panels));

        // Added only once the canvas holds its children, since the calls above fill in the
        // variables used here. Gem, coin and star are passed as the places where flying rewards
        // land.
        return canvas.Add(new UILobby
        {
            WardrobePanel = wardrobe,
            LobbyCamera = camera,
            UIShop = shop,
            RatingRoadmap = road,
            UILobbyRess = counters,
            BottomButtons = bottomButtons.Transform,
            SettingsPanel = settings,
            UIPanels = panels,
            OpenedBoxPanelRef = RevealTemplate.Address,
            InfoPanelRef = NoticeTemplate.Address,
            UIBoxes = slots,
            UIUserPanel = user,
            ResVFXPrefab = FlyingStar,
            HardT = gem.Transform,
            SoftT = coin.Transform,
            RatingT = star.Transform,
        });
    }
}
