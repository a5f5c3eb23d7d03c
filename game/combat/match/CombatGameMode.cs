/*
 * Carries a battle from roster to running match. OnStart builds the roster with
 * GenerateCombatStartData and hands it to BeginPlay, which makes a new CState and has CInit load
 * the heroes. When CInit reports them, OnCombatInitialize fills CState, gives it to the UI,
 * attaches the death handlers and sets bRunning, in that order. From then on the elapsed time
 * grows and deaths drive the match, until the ending clears bRunning.
 */
using CorvaneAnalytics;

namespace KT;

/// <summary>The director of a battle: it builds the roster, starts the match, answers every death and books the result.</summary>
public sealed partial class CombatGameMode : AManager<CombatGameMode>
{
    public required UILoaderBetween Loader { get; init; }
    public required CombatInitialization CInit { get; init; }
    public required CombatEnvironment Env { get; init; }
    public required CombatUI CombatUI { get; init; }
    public required Camera Cam { get; init; }

    /// <summary>Seconds between a win being decided and the match being booked.</summary>
    public float CombatEndCoroutineDelaySec { get; init; } = 2;

    /// <summary>Seconds between the user's death and the revive offer.</summary>
    public float RevivePopupDelaySec { get; init; } = 2;

    public CombatState CState { get; private set; } = new();

    /// <summary>The running battle's mode, or null outside a battle.</summary>
    public static CombatGameMode? Current => Exist ? I : null;

    private static float UserPerformance =>
        KTGameInstance.Exist ? Maths.Clamp01(KTGameInstance.I.Usr.AverageCombatPerfomance) : 0;

    /// <summary>The user, then bots in parts of the user's rarities at levels that follow the user's performance.</summary>
    public static CombatStartData GenerateCombatStartData(int activePlayers, int maxPlayer)
    {
        var user = new FCombatPlayer
        {
            UID = CombatID.User,
            HeroName = KTGameInstance.GetUserName(),
            Head = KTGameInstance.GetUserHead(),
            Body = KTGameInstance.GetUserBody(),
            GunIndex = KTGameInstance.GetUserGun(),
        };
        // Worn parts with MaxAmount 10 and 19 give an average of 14, the half being dropped. At
        // performance 0.5 the lowest is then 7, and a bot's part draws its MaxAmount from
        // Rng.Range(7, 22); at performance 0 it draws from Rng.Range(0, 15).
        int average = (user.Head.MaxAmount + user.Body.MaxAmount) / 2;
        int lowest = Maths.RoundToInt(average * UserPerformance);

        // A worn part without an entry in Configs has no rarity to match, so the bot gets the same
        // UID.
        Item PartLike(Item worn) => new()
        {
            Type = worn.Type,
            UID = Configs.GetHeroPartInfo(worn) is { } part
                ? Configs.GetFHeroParts(part.Type, part.Rarity)!.Random()!.UID
                : worn.UID,
            Amount = 1,
            MaxAmount = Rng.Range(lowest, average + lowest + 1),
        };

        var roster = new CombatStartData { ActiveMaxPlayers = new Int2(activePlayers, maxPlayer), Players = { user } };
        // Bots are made just for the heroes in play at once. With 10 active of 30, nine bots are
        // made here, and the other 20 entries are dead bots that ReusePawnAndController brings
        // back.
        for (int uid = 1; uid < activePlayers; uid++)
        {
            (Item head, Item body) = (PartLike(user.Head), PartLike(user.Body));
            roster.Players.Add(new FCombatPlayer { UID = uid, Head = head, Body = body, HeroName = RandomNames.GetName() });
        }

        return roster;
    }

    public void BeginPlay(CombatStartData startData)
    {
        // Attached before loading starts, so that the report cannot be missed; OnCombatInitialize
        // detaches it again.
        CInit.EventOnInitComplete += OnCombatInitialize;
        CState = new CombatState { ActiveMaxPlayers = startData.ActiveMaxPlayers };
        CInit.InitializePlease(startData);
        SendCombatEvent("combat_start");
    }

    public void OnHomeClick() => Loader.Show(() =>
    {
        if (KTGameInstance.Exist)
            KTGameInstance.I.LoadLobby();
        else
            Scene.Load(Configs.GetCombatSceneName());
    });

    protected override void OnStart()
    {
        (int active, int max) = Configs.ActiveMaxPlayers();
        BeginPlay(GenerateCombatStartData(active, max));
    }

    protected override void OnUpdate()
    {
        // bRunning falls as soon as an ending begins, so the delay before booking adds no time.
        if (CState.bRunning)
            CState.CStatistics.ElapsedTime += Clock.Delta;
    }

    private static void SendCombatEvent(string eventID)
    {
        int battles = (int)KTGameInstance.GetStat(Constants.UserStatsUIDs.TotalBattles);
        AnalyticsManager.CustomEvent(eventID, new Dictionary<string, object> { ["total_combats"] = battles }, false);
    }

    private void OnCombatInitialize(List<CombatPawnController> controllers) => Loader.Hide(() =>
    {
        CInit.EventOnInitComplete -= OnCombatInitialize;
        CState.OnCombatInitComplete(controllers);
        CombatUI.OnCombatInitComplete(CState);
        foreach (CombatPawnController controller in controllers)
        {
            controller.EventOnHeroDead += Controller_OnCombatHeroDead;
            controller.EventOnHeroDeadEnd += Controller_EventOnHeroDeadEnd;
        }

        CState.bRunning = true;
    });
}
