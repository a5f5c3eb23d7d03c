namespace KT;

/// <summary>A hero's body in the arena. It lives for the whole match, alive and dead by turns, driven by a controller.</summary>
public sealed class CombatPawn : Component, ITriggerHandler
{
    private static readonly Vector3 DeathEffectOffset = new(0, 0, -2);

    public delegate void OnPickupTrigger(PickupItem? item, bool bInRange);

    public delegate void OnPawnDeadEnd(CombatPawn hero);

    public delegate void OnAnimTrigger(string animUID);

    public event OnPickupTrigger? EventOnPickupTrigger;

    /// <summary>The dead pawn has been hidden.</summary>
    public event OnPawnDeadEnd? EventOnCombatHeroDeadEnd;

    public event OnAnimTrigger? EventOnAnimTrigger;

    /// <summary>The hero has taken a pickup, which touching one does not always mean.</summary>
    public event PickupItem.OnPickup? EventOnItemTaken;

    /// <summary>What pickups, the zone and the bots' sensors meet; off from death to revive.</summary>
    public required Collider2D ColliderTrigger { get; init; }

    public required CombatMovement2D MoveComp { get; init; }
    public required MoveAimArrows Arrows { get; init; }
    public required CombatGun Gun { get; init; }
    public required Health Health { get; init; }
    public required EffectsController Effects { get; init; }
    public required UICombatHero HeroUI { get; init; }

    /// <summary>The parent of the hero's model, turned so that a model stands up in the arena.</summary>
    public required Transform VisualParent { get; init; }

    public float DisableAfterDeathDelay { get; init; } = 0.01f;

    public CombatPawnController? Controller { get; private set; }

    /// <summary>What walks a bot; the user's hero has none.</summary>
    public AIAgent? AIAgent { get; private set; }

    /// <summary>The roster entry, set when the hero is created.</summary>
    public FCombatPlayer FCPlayer { get; set; } = null!;

    /// <summary>Extra lives.</summary>
    public int Revives { get; set; }

    /// <summary>The hero's level in this match, from begin-play on.</summary>
    public AProgress Levels { get; private set; } = null!;

    public bool Live => Health.HP > 0;

    /// <summary>The default weapon counts as no gun.</summary>
    public bool HasGun => Gun.GunData is { ID: not 0 };

    public bool IsUser => FCPlayer.UID == CombatID.User;

    public void BeginPlay(CombatPawnController controller)
    {
        Controller = controller;
        if (controller is AIController bot)
        {
            InitAI(bot);
            MoveComp.bAIControlled = true;
        }

        Arrows.BeginPlay(MoveComp.bAIControlled);
        Effects.BeginPlay(this);
        Levels = new AProgress { Config = Configs.I.CombatHeroLevels };
        Levels.Init(0);
        Levels.ReportProgress(0);
    }

    public void InitAI(AIController controller) => AIAgent = controller.Agent;

    public void EndPlay() => Effects.EndPlay();

    public void Revive()
    {
        SetObjectActive(true);
        Health.BeginPlay(FCPlayer.UID);
        ColliderTrigger.Enabled = true;
        HeroUI.BeginPlay();
        Effects.Revive();
    }

    public void HandleDeath()
    {
        ColliderTrigger.Enabled = false;
        MoveComp.InternalTrack(null, CombatMovement2D.Forever);
        MoveComp.CurrentMoveDir = Vector2.Zero;
        DropTheWeapon();
        TheObjectPool.Get(PoolTags.Death, Transform.Position + DeathEffectOffset, Quaternion.Identity);
        CallLater(DisableAfterDeathDelay, DisableHero);
        HeroUI.EndPlay();
    }

    /// <returns>The levels gained.</returns>
    public int AddXP(int delta) => Levels.ReportProgress(delta);

    public void AnimTrigger(string animUID) => EventOnAnimTrigger?.Invoke(animUID);

    public void NotifyTaken(PickupItem item) => EventOnItemTaken?.Invoke(item);

    public void EquipWeapon(FGun? gunData, GunVisual visual)
    {
        Gun.InitGun(gunData);
        visual.BeginPlay(Gun);
        SceneObject.FindInChildren<CombatPawnVisual>()?.EquipWeapon(visual, bIdle: false);
    }

    /// <summary>Goes back to the default weapon. True when a gun was put back into play as a pickup.</summary>
    public bool DropTheWeapon()
    {
        // The default weapon's model stays in the socket, before that of a gun that was picked up.
        if (SceneObject.FindInChildren<CombatPawnVisual>()?.GunSocket.Children is not [var defaultModel, var pickedModel, ..])
            return false;

        pickedModel.SceneObject.Find<GunVisual>()?.EndPlay();
        pickedModel.SceneObject.PoolDestroy();
        int dropped = Gun.GunData?.ID ?? -1;
        EquipWeapon(Configs.GetGunData(0), defaultModel.SceneObject.Get<GunVisual>());
        if (dropped < 0)
            return false;

        CombatGameMode.Current?.Env.PlaceWeaponPickup(dropped, Transform.Position);
        return true;
    }

    void ITriggerHandler.OnTriggerEnter(Collider2D other) =>
        EventOnPickupTrigger?.Invoke(other.SceneObject.Find<PickupItem>(), true);

    void ITriggerHandler.OnTriggerExit(Collider2D other) =>
        EventOnPickupTrigger?.Invoke(other.SceneObject.Find<PickupItem>(), false);

    protected override void OnUpdate()
    {
        if (AIAgent.Exists())
            Transform.Position = AIAgent.Transform.Position;
    }

    private void DisableHero()
    {
        SetObjectActive(false);
        EventOnCombatHeroDeadEnd?.Invoke(this);
    }
}
