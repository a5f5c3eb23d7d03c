/*
 * Registers the battle's templates and arena scenes, checks the data behind them, and builds a
 * scene when it is loaded. Register reads the tuning once, and its build functions keep hold of it
 * until they run. Build then puts together cameras, sound, pools, HUD and arena, and ends with the
 * game mode, which is given the parts made before it. Check goes over the same tuning to find
 * missing rows and files before a battle needs them.
 */
namespace KT.Scenes;

/// <summary>The battle scenes, one for each arena that the combat settings name, and the templates that they load.</summary>
public static class BattleScene
{
    private const string Music = "M_Battle";

    /// <summary>
    /// From far enough, through a narrow lens, that heroes are the same size all over a view of 48 by 27 units.
    /// </summary>
    private const float FieldOfView = 22;

    /// <summary>
    /// About 69 units from the hero, where a lens of 22 degrees takes in about 27 units of height.
    /// The aim point lies 2 above the ground, so the camera looks 48 across and 48 down, which is
    /// the 45 degree tilt that Build gives the follower.
    /// </summary>
    private static readonly Vector3 CameraOffset = new(0, -48, -50);

    /// <summary>The camera aims at a hero's chest.</summary>
    private static readonly Vector3 AimOffset = new(0, 0, -2);

    /// <summary>
    /// Obstacles are paired with projectiles but not with damage. Shots that fly over walls rely on
    /// this, since ShotTemplates puts them on the damage layer.
    /// </summary>
    private static readonly (Layer, Layer)[] LayersThatMeet =
    [
        (Layer.Movable, Layer.Pickup),
        (Layer.Movable, Layer.GunPickup),
        (Layer.Movable, Layer.Projectile),
        (Layer.Movable, Layer.Damage),
        (Layer.Movable, Layer.Zone),
        (Layer.Projectile, Layer.Obstacle),
        (Layer.Sensor, Layer.Movable),
        (Layer.Sensor, Layer.Pickup),
        (Layer.Sensor, Layer.GunPickup),
    ];

    public static void Register(Runtime runtime, Configs configs)
    {
        // The template takes its name from the address, without folder or extension.
        void Add(string address, Func<Component> build) =>
            runtime.Catalogue.Add(address, new Template(Path.GetFileNameWithoutExtension(address), build));

        BattleTuning tuning = BattleTuning.Load(runtime.Host.Content);
        Add(CombatAddresses.PlayerController, () => Node("Controller", new PlayerController()));
        Add(CombatAddresses.AIController, () => Node("Controller", new AIController()));
        Add(CombatAddresses.CombatHero, () => HeroTemplate.Build(tuning, configs));
        Add(CombatAddresses.AIAgent, () => AgentTemplate.Build(tuning));

        foreach (string arena in new[] { configs.PolygonCombat.SceneName, configs.Combat.SceneName })
            runtime.Scenes.Register(arena, scene => Build(scene, tuning, configs));
    }

    /// <summary>Every shot needs a pool, every pool of shots a projectile row, and all that hurts a look.</summary>
    public static void Check(ContentCheck check, Configs configs)
    {
        // Read from the content under check, so this does not depend on Register having run.
        BattleTuning tuning = BattleTuning.Load(check.Content);
        new BattleDataCheck(check, configs).CheckPools(tuning.PoolTags);
        foreach (var (shot, at) in check.In(BattleTuning.File).Each(tuning.Shots, shot => shot.UID))
        {
            // BattlePools takes this row without a null check. The files required next follow the
            // shot's looks: a missile needs its trail and its model, any other shot the effect
            // named after its UID.
            at.Require(configs.AllProjectiles.Get(shot.UID) is not null, "there is no such projectile");
            at.RequireFile(ParticleEffect.FileOf(shot.Missile?.Trail ?? shot.UID));
            if (shot.Missile is { } missile)
                at.RequireFile($"models/effects/{missile.Model}.json");
        }

        foreach (var (blast, at) in check.In(BattleTuning.File).Each(tuning.Blasts, blast => blast.Tag))
            at.RequireFile(ParticleEffect.FileOf(blast.Tag));
        // HeroTemplate makes a swing's look from the first shot of each melee gun, so such a gun
        // must have at least one shot.
        foreach (FGun gun in configs.AllGuns.Data.Where(gun => gun.Type == FGun.EType.MELEE))
            check.In(DataFiles.Guns).At(gun.VisualID).RequireFile(ParticleEffect.FileOf(gun.Shots[0].BulletUID));
    }

    /// <summary>
    /// The order matters: the follower's shake needs the camera, the arena needs the HUD's alert,
    /// and the game mode needs them all.
    /// </summary>
    private static void Build(Scene scene, BattleTuning tuning, Configs configs)
    {
        ContentFiles content = Runtime.Current.Host.Content;
        foreach ((Layer a, Layer b) in LayersThatMeet)
            Physics.Allow(a, b);

        Camera camera = scene.Add(
            Node("Camera", new Camera { FieldOfView = FieldOfView, NearClip = 20, FarClip = 220 }).With(new CameraDirector()));
        // It starts at the offset and already tilted, as if it followed a hero at the origin.
        VirtualCamera follower = scene.Add(Node("FollowCamera", new VirtualCamera
        {
            FieldOfView = FieldOfView,
            FollowOffset = CameraOffset,
            LookAtOffset = AimOffset,
            Damping = 0.5f,
            KeepsWidth = true,
        }).Placed(CameraOffset).Turned(-45, 0, 0).With(new VCamShake { Cam = camera }));

        scene.Add(Node("Audio", new SceneAudio
        {
            AllClips = AudioClip.LoadAll(content, "S_"),
            BGMusic = AudioClip.Load(content, Music),
        }));
        scene.Add(BattlePools.Build(tuning, configs));
        BattleHud hud = BattleHud.Build();
        scene.Add(hud.Root);
        CombatEnvironment arena = scene.Add(ArenaBuilder.Build(ArenaPlan.Load(scene.Name), hud.DangerZoneAlert));

        // The three containers start empty. The game mode below gets this same object and the same
        // arena, so both work on one set.
        var loading = new CombatInitialization
        {
            HeroesContainer = scene.Add(Node("Heroes")),
            ControllerContainer = scene.Add(Node("Controllers")),
            AIAgentsContainer = scene.Add(Node("Agents")),
            VCam = follower,
            Environment = arena,
        };
        scene.Add(Node("GameMode", loading).Add(
            new CombatGameMode { Loader = hud.Overlay, CInit = loading, Env = arena, CombatUI = hud.CombatUI, Cam = camera }));
    }
}
