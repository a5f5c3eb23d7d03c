/*
 * Turns a roster into heroes standing in the arena. InitializePlease starts Initialize, which
 * first waits for the environment, as the heroes take their spawn points from it. It then runs
 * InitPlayer for one entry at a time and raises EventOnInitComplete with the finished list.
 * InitPlayer loads the templates, instantiates controller, pawn, visual and gun visual from them,
 * and starts these parts in turn.
 */
namespace KT;

/// <summary>Prepares the arena, then loads and assembles the heroes of a roster one after another.</summary>
public sealed class CombatInitialization : Component
{
    /// <summary>A user whose average performance is no better than this meets handicapped bots.</summary>
    private const float LowPerformance = 0.5f;

    public delegate void OnInitComplete(List<CombatPawnController> controllers);

    /// <summary>Every hero has been tried; one that failed to load is missing from the list.</summary>
    public event OnInitComplete? EventOnInitComplete;

    public required Transform HeroesContainer { get; init; }
    public required Transform ControllerContainer { get; init; }
    public required Transform AIAgentsContainer { get; init; }
    public required VirtualCamera VCam { get; init; }
    public required CombatEnvironment Environment { get; init; }

    public void InitializePlease(CombatStartData startData) => StartRoutine(Initialize(startData));

    private static void AfterInitCombatHero(CombatPawnController controller)
    {
        // A performance of exactly 0.5 still counts as low. Without a game instance there is no
        // record to judge by, and the bots keep their full strength.
        if (controller is AIController bot && KTGameInstance.Exist
            && KTGameInstance.I.Usr.AverageCombatPerfomance <= LowPerformance)
            bot.LowPerfomanceInit();
    }

    private IEnumerator<Wait> Initialize(CombatStartData startData)
    {
        yield return StartRoutine(Environment.BeginPlayCoroutine());
        yield return Wait.Frame;

        List<CombatPawnController> controllers = [];
        // Waiting for each hero keeps the list in roster order. The first entry, compared by
        // reference, gets the player's controller and the camera.
        foreach (FCombatPlayer player in startData.Players)
            yield return StartRoutine(InitPlayer(controllers, player, player == startData.Players[0]));
        EventOnInitComplete?.Invoke(controllers);
    }

    private IEnumerator<Wait> InitPlayer(List<CombatPawnController> controllers, FCombatPlayer player, bool bPlayer)
    {
        if (Configs.GetGunData(player.GunIndex) is not { } gun)
        {
            Log.Error("Init Player! Unable to retrieve GunData!", this);
            yield break;
        }

        string mind = bPlayer ? CombatAddresses.PlayerController : CombatAddresses.AIController;
        string gunModel = CombatAddresses.GunVisual(gun.VisualID);
        List<Template> templates = [];
        // The order is fixed, since the templates are used by index below. Nothing is instantiated
        // until all four have loaded, so a failed load leaves no half-built hero in the scene.
        foreach (string address in new[] { mind, CombatAddresses.CombatHero, CombatAddresses.HeroBase, gunModel })
        {
            Load<Template> load = AssetLoader.Load<Template>(address);
            yield return load;
            if (!load.Succeeded)
                yield break;
            templates.Add(load.Result);
        }

        var controller = templates[0].Instantiate(ControllerContainer).Get<CombatPawnController>();
        var pawn = templates[1].Instantiate(HeroesContainer).Get<CombatPawn>();
        var visual = templates[2].Instantiate(pawn.VisualParent).Get<CombatPawnVisual>();
        var gunVisual = templates[3].Instantiate(visual.Transform).Get<GunVisual>();
        pawn.FCPlayer = player;

        if (controller is AIController bot)
        {
            Load<Template> agent = AssetLoader.Load<Template>(CombatAddresses.AIAgent);
            yield return agent;
            // A bot whose agent fails to load still joins the match, but InitAI is not called for
            // it.
            if (agent.Succeeded)
                bot.InitAI(agent.Result.Instantiate(AIAgentsContainer));
        }
        else
        {
            VCam.LookAt = VCam.Follow = pawn.Transform;
        }

        pawn.Gun.BeginPlay(gun);
        gunVisual.BeginPlay(pawn.Gun);
        controller.BeginPlay(pawn);
        // With no spawn point to be had, the hero starts at the origin.
        controller.SetPawnPos(Environment.GetSpawnPoint()?.Position ?? Vector3.Zero);
        controllers.Add(controller);
        visual.EquipWeapon(gunVisual, bIdle: false);
        visual.BeginPlay(pawn);
        AfterInitCombatHero(controller);
    }
}
