namespace KT;

/// <summary>
/// The root manager, which lives through every scene: it owns the profile, the loot-box slots, the language and the sound,
/// and leads from scene to scene. Its static questions have answers without it too, so that a battle can run by itself.
/// </summary>
public sealed partial class KTGameInstance : AManager<KTGameInstance>
{
    /// <summary>More than any box takes to open.</summary>
    private const int WelcomeSpeedUpSeconds = 99_999_999;

    public required Configs C { get; init; }

    public required Locale Locale { get; init; }

    public required KTNotifications GameNotificationsManager { get; init; }

    public required Audio AudioManager { get; init; }

    public required LootBoxController LBController { get; init; }

    /// <summary>What the last battle paid, for the lobby to fly in; null before the first.</summary>
    public List<Item>? LastReward { get; set; }

    public required User Usr { get; init; }

    protected override bool DontDOnLoad => true;

    private static User? Profile => Exist ? I.Usr : null;

    /// <summary>Does nothing during start-up, when the instance is not registered yet.</summary>
    public static void Save() => Profile?.Save();

    public static string GetUserName() => Profile?.Data.Name ?? "YOU";

    public static Item GetUserHead() => WornPart(Constants.Inv.Head, GetUserHeadIndex());

    public static Item GetUserBody() => WornPart(Constants.Inv.Body, GetUserBodyIndex());

    public static int GetUserHeadIndex() => Profile?.HeadIndex ?? 0;

    public static int GetUserBodyIndex() => Profile?.BodyIndex ?? 0;

    public static int GetUserGun() => Profile?.GunIndex ?? -1;

    public static void UpdateStats(string key, int delta) => Profile?.UpdateStat(key, delta);

    public static float GetStat(string key) => Profile?.GetStat(key) ?? 0;

    public void LoadCombat()
    {
        LBController.ToggleTickCoroutine(false);
        Scene.Load(Configs.GetCombatSceneName());
    }

    public void LoadLobby()
    {
        LBController.ToggleTickCoroutine(true);
        Scene.Load(Constants.Scenes.LOBBY);
    }

    public void SetGun(int index) => Usr.Data.Hero.GunIndex = index;

    public (Mesh Head, Mesh Body) GetHeadBodyMeshes() => C.HeroMeshes(Usr.HeadIndex, Usr.BodyIndex);

    public int GetRandomGun() => C.GetRandomGunIndex();

    protected override void Init()
    {
        base.Init();
        Usr.BeginPlay();
        LBController.BeginPlay();
        LBController.EventOnLootBoxOpenReward += LBController_EventOnLootBoxOpenReward;
        Locale.Init();
        Locale.OnInitDone += OnLocaleInit;
        AudioManager.Init();
        if (Persistence.HasSavedVibration)
            Haptics.Current.Enabled = Persistence.Vibration != 0;
    }

    protected override void OnStart()
    {
        if (!LoadingGameMode.Exist)
            return;
        LoadingGameMode.I.EventOnLoadingComplete += OnLoadingComplete;
        LoadingGameMode.I.Load();
    }

    // Statistics and a revive's payment are saved by nothing else until the next addition; the name and the equipment
    // are saved within seconds by the profile itself.
    protected override void OnPause(bool paused)
    {
        if (paused)
            Save();
    }

    protected override void OnQuit() => Save();

    protected override void OnDestroy() => LBController.EventOnLootBoxOpenReward -= LBController_EventOnLootBoxOpenReward;

    private static Item WornPart(string type, int index) =>
        Profile?.Inv.GetUserItem(type, index.ToText()) ?? new Item(type, "0", 1, 1);

    private void OnLocaleInit(bool success)
    {
        Locale.OnInitDone -= OnLocaleInit;
        GameNotificationsManager.Init();
    }

    private void OnLoadingComplete()
    {
        if (Usr.GetStat(Constants.UserStatsUIDs.TotalBattles) > 0)
        {
            LoadLobby();
            return;
        }

        // A new player starts in a battle, and finds a box ready on coming home from it.
        LBController.SpeedUp(0, WelcomeSpeedUpSeconds);
        LoadCombat();
    }

    private void LBController_EventOnLootBoxOpenReward(FLootBox box, int amount, List<Item> reward)
    {
        Usr.Inv.Add(reward, bInstant: false);
        LobbyGameMode.Screen?.ShowOpenedBoxReward(box, reward);
    }
}
