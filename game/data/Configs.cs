namespace KT;

/// <summary>
/// The configuration hub: the one way to the design data at run time. Every static question has an answer without a hub
/// too, so that any scene can run by itself. Answers are the configured objects themselves; copy one before changing it.
/// </summary>
public sealed class Configs : AManager<Configs>
{
    public ProgressConfigSO RatingProgress = new();
    public ProgressConfigSO CombatHeroLevels = new();

    /// <summary>A new player's items. Its last head and body are the default ones.</summary>
    public List<Item> InitialInventory = [];

    /// <summary>The bonus of one part level, by rarity.</summary>
    public List<float> RarityItemBonuses = [];

    public AnimatorsByTypeSO AnimConfig = new();

    /// <summary>The price lists.</summary>
    public ItemsSO Bodies = new(), Heads = new(), Guns = new();

    public FHeroPartsConfigSO HeroConfig = new();
    public BodyHeadsSO BodyHeads = new();
    public GunsSO AllGuns = new();
    public ProjectilesSO AllProjectiles = new();
    public EffectsConfigSO AllEffects = new();
    public AllSkillsSO AllSkills = new();
    public CombatSettingsSO Combat = new();

    /// <summary>The settings of a player's first <see cref="PolygonCombats"/> battles.</summary>
    public CombatSettingsSO PolygonCombat = new();

    public int PolygonCombats = 5;

    /// <summary>The battles that pass before the average performance starts to move.</summary>
    public int PerformanceCountLag = 5;

    /// <summary>The highest soft price of an upgrade that an advertisement may pay instead.</summary>
    public int MaxSoftAvailableForAd = 100;

    public LootBoxConfigSO LootBoxes = new();
    public ShopSettingsSO ShopSettings = new();

    /// <summary>Two for each rarity: where its gradient starts, and where it ends.</summary>
    public List<Color> RarityColors = [];

    private static Configs? Hub => Instance;

    private CombatSettingsSO COMBAT
    {
        get
        {
            bool isTraining = KTGameInstance.Exist
                ? (int)KTGameInstance.GetStat(Constants.UserStatsUIDs.TotalBattles) < PolygonCombats
                : Scene.Active.Name == PolygonCombat.SceneName;
            return isTraining ? PolygonCombat : Combat;
        }
    }

    // The coming or running battle.

    public static string GetCombatSceneName() => Hub?.COMBAT.SceneName ?? Constants.Scenes.POLYGON;

    public static List<AProgress.Level>? GetPerfomanceLootboxes() => Hub?.COMBAT.PerfomanceReward.Levels;

    public static List<Item>? GetReward(CombatPlayerStatistics stats) => Hub?.COMBAT.GetReward(stats);

    public static int XPForKillInCombat() => Hub?.COMBAT.ExpForKill ?? 0;

    public static Item? GetReviveCost() => Hub?.COMBAT.ReviveCost;

    public static float MatchTime() => Hub?.COMBAT.MatchTimeSec ?? 30;

    public static Int2 ActiveMaxPlayers() => Hub?.COMBAT.ActiveMaxPlayers ?? new Int2(2, 10);

    public static Vector2 AILevelScale() => Hub?.COMBAT.AILevelScaleByPerfomance ?? new Vector2(0, 10);

    public static int PerfomanceCountLag() => Hub?.PerformanceCountLag ?? 0;

    // Hero parts.

    public static float GetBonusByRarity(FHeroPart.ERarity rarity) => Hub?.RarityItemBonuses.GetSafe((int)rarity) ?? 0.05f;

    public static Color GetColorByRarity(int idx) => Hub?.RarityColors.GetSafe(idx) ?? Color.White;

    public static FHeroPart? GetHeroPartInfo(FHeroPart.EType type, string? uid) => Hub?.HeroConfig.GetByUID(type, uid);

    public static FHeroPart? GetHeroPartInfo(Item? item) => string.IsNullOrEmpty(item?.Type)
        ? null
        : GetHeroPartInfo(item.Type == Constants.Inv.Body ? FHeroPart.EType.BODY : FHeroPart.EType.HEAD, item.UID);

    public static List<FHeroPart>? GetFHeroParts(FHeroPart.EType type, FHeroPart.ERarity rarity) =>
        Hub?.HeroConfig.GetByRarity(type, rarity);

    public static Dictionary<FHeroPart.ERarity, List<FHeroPart>>? GetFHeroParts(FHeroPart.EType type) =>
        type == FHeroPart.EType.HEAD ? Hub?.HeroConfig.GetHeads() : Hub?.HeroConfig.GetBodies();

    public static Mesh? GetHeadMesh(int index) => Hub?.BodyHeads.GetHead(index);

    public static Mesh? GetBodyMesh(int index) => Hub?.BodyHeads.GetBody(index);

    public static AnimatorController? GetAnimator(AnimatorsByTypeSO.EAnimator type) => Hub?.AnimConfig.GetAnimator(type);

    public static int GetRndHeadUID() => RandomUID(Hub?.Heads);

    public static int GetRndBodyUID() => RandomUID(Hub?.Bodies);

    // Guns, skills and effects.

    public static FGun? GetGunData(int index) => Hub is { } hub ? hub.AllGuns.Get(index) : PlaceholderGun();

    public static int GetRndGunUID() => Hub?.GetRandomGunIndex() ?? -1;

    public static FProjectile? GetProjectile(string? uid) => Hub?.AllProjectiles.Get(uid);

    public static FSkill? GetSkill(string? uid) => Hub?.AllSkills.Get(uid);

    public static List<FSkill>? GetSkillsForSelection(int amount, int level, IReadOnlyDictionary<string, int>? ownedSkills) =>
        Hub?.AllSkills.GetRandom(amount, level, ownedSkills);

    public static List<Color>? GetSkillsColorsByType(FSkill.EType type) => Hub?.AllSkills.GetColors(type);

    public static FEffect? GetEffect(string? uid) => Hub?.AllEffects.Get(uid);

    public static List<FEffect>? GetLowPerfomanceEffects() => Hub?.AllEffects.LowPerfomanceAIEffects;

    // The economy.

    public static List<Item>? NewInventoryContent() => Hub?.InitialInventory;

    public static ItemWithPrice? GetItemWithPrice(FHeroPart.EType type, string? uid) => type switch
    {
        FHeroPart.EType.HEAD => Hub?.Heads.Get(uid),
        FHeroPart.EType.BODY => Hub?.Bodies.Get(uid),
        _ => Hub?.Guns.Get(uid),
    };

    public static List<ItemWithPrice>? GetAllBodies() => Hub?.Bodies.WithCost;

    public static List<ItemWithPrice>? GetAllHeads() => Hub?.Heads.WithCost;

    public static List<ItemWithPrice>? GetAllGuns() => Hub?.Guns.WithCost;

    public static FLootBox? GetBox(string? uid) => Hub?.LootBoxes.GetBox(uid);

    public static List<ShopItemData>? GetShopData() => Hub?.ShopSettings.ShopItems;

    public static float GetSecInGemCoeff() => Hub?.ShopSettings.SecondsInGem ?? 1;

    public static int GetMaxSoftAvailableForAd() => Hub?.MaxSoftAvailableForAd ?? 100;

    public (Mesh Head, Mesh Body) HeroMeshes(int headIndex, int bodyIndex) => BodyHeads.Get(headIndex, bodyIndex);

    public int GetRandomGunIndex() => AllGuns.Data.Random()?.ID ?? -1;

    private static int RandomUID(ItemsSO? prices) => prices?.WithCost.Random()?.Data?.UID.ToInt() ?? -1;

    private static FGun PlaceholderGun() => new()
    {
        ID = -1,
        Type = FGun.EType.MELEE,
        VisualID = "NoWeapon",
        FireCooldown = 5,
        Shots = [new FShotData { BulletUID = "NoWeapon" }],
    };
}
