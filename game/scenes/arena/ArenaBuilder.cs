namespace KT.Scenes;

/// <summary>Builds an arena from its plan: what the rules need of it, and what is seen of it.</summary>
public static class ArenaBuilder
{
    /// <param name="dangerZoneAlert">The warning that the player sees outside the zone.</param>
    public static CombatEnvironment Build(ArenaPlan plan, SceneObject dangerZoneAlert)
    {
        ArenaLayout layout = ArenaLayout.Of(plan);
        Transform arena = Node("Arena").With(new NavigationSurface { Mesh = layout.NavigationMesh }).Holding(
            Node("Lights").As(out Transform lights).Holding(plan.Lights.Select(Sun)),
            Node("Obstacles").Holding(layout.Obstacles.Select(Obstacle)),
            Node("SpawnPoints").As(out Transform spawnPoints).Holding(
                plan.SpawnPoints.Select(point => Node("SpawnPoint").Placed(point.WithZ(0)))),
            Node("WeaponPickups").As(out Transform weapons).Holding(Guns(plan.Pickups)),
            Node("EffectPickups").As(out Transform effects).Holding(Effects(plan.Pickups)),
            Node("Experience").As(out Transform experience),
            LevelBounds(layout.Bounds, plan.Pickups.ExperienceStep).As(out BoxCollider2D bounds),
            Zone(plan, dangerZoneAlert).As(out SafeArea zone),
            ArenaScenery.Build(plan),
            Fires.Build(plan));

        return arena.Add(new CombatEnvironment
        {
            Lights = lights,
            SpawnPosParent = spawnPoints,
            WeaponPickupsParent = weapons,
            bShuffleWeaponPositions = true,
            EffectPickupsParent = effects,
            ExperienceContainer = experience,
            ExperiencePrefab = PickupTemplates.Experience,
            ExpStep = plan.Pickups.ExperienceStep,
            InsideTheLevel = bounds,
            SArea = zone,
        });
    }

    /// <summary>Does the slow part of <see cref="Build"/> ahead of time. It needs no runtime, so any thread may.</summary>
    public static void Prepare(ContentFiles files, string arena) => ArenaScenery.Chunks(files, ArenaPlan.Load(files, arena));

    private static Light Sun(LightPlan plan, int index) => index == 0 ? plan.Build() : plan.Build().Inactive();

    private static BoxCollider2D Obstacle(Footprint box) =>
        Node("Obstacle", new BoxCollider2D { RayOnlyBorder = ArenaLayout.BodyMargin }).OnLayer(Layer.Obstacle)
            .Placed(box.Centre.WithZ(0))
            .Turned(0, 0, Maths.SignedAngle(Vector2.UnitX, box.Right))
            .Scaled(2 * box.HalfSize.X, 2 * box.HalfSize.Y, 1);

    private static IEnumerable<WeaponPickup> Guns(PickupPlan plan) => plan.Guns.Concat(plan.SpareGuns).Select((gun, index) =>
    {
        WeaponPickup pickup = PickupTemplates.Gun(Configs.I.AllGuns.Get(gun)!).Placed(OnSurface(plan.GunPlaces[index]));
        return index < plan.Guns.Length ? pickup : pickup.Inactive();
    });

    /// <summary>Bots read the zero vector as no position, and would wait for ever beside a pickup that lay there.</summary>
    private static Vector3 OnSurface(Vector2 place) => place.WithZ(Navigation.SurfaceZ);

    private static IEnumerable<EffectPickup> Effects(PickupPlan plan) =>
    [
        .. plan.Effects.SelectMany(kind => kind.Value.Select(place => PickupTemplates.Effect(kind.Key).Placed(OnSurface(place)))),
        .. Enumerable.Range(0, plan.SpareHeals).Select(_ => PickupTemplates.Effect("Heal").Inactive()),
    ];

    /// <summary>The experience grid starts on the lower corner; half a step further in, it is centred.</summary>
    private static BoxCollider2D LevelBounds(Bounds2D field, float step) => Node("InsideTheLevel", new BoxCollider2D
    {
        Size = field.Max - field.Min,
        Offset = (field.Min + field.Max + new Vector2(step)) / 2,
        Enabled = false,
    });

    private static SafeArea Zone(ArenaPlan plan, SceneObject dangerZoneAlert) =>
        Node("SafeArea", new CircleCollider2D { Radius = 1 }).As(out CircleCollider2D circle).OnLayer(Layer.Zone)
            .Scaled(plan.ZoneStartRadius, plan.ZoneStartRadius, 1)
            .Holding(ZoneLook.Build())
            .Add(new SafeArea
            {
                EffectUID = "DangerZone",
                InitialScale = new Vector3(plan.ZoneStartRadius, plan.ZoneStartRadius, 1),
                MinScale = new Vector3(plan.ZoneEndRadius, plan.ZoneEndRadius, 1),
                DangerZoneAlert = dangerZoneAlert,
                MyCollider = circle,
            });
}
