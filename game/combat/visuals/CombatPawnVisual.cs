namespace KT;

/// <summary>
/// Drives a hero's model: its head, body and gun, and its animator's parameters. In a battle it follows a pawn; the lobby
/// and the revive offer call it directly.
/// </summary>
public sealed class CombatPawnVisual : Component
{
    public static readonly int DizzyKey = Animator.Id("Dizzy");

    /// <summary>No animation answers to it, and nothing sets it.</summary>
    public static readonly int WinKey = Animator.Id("bWin");

    private const int SubIdles = 4;

    /// <summary>Each hero of a roster is this much further on in its blinking than the one before.</summary>
    private const float BlinkStagger = 1.9f;

    /// <summary>Heroes are lit a little more brightly than the arena.</summary>
    private const float BattleGain = 1.05f;

    private static readonly int XKey = Animator.Id("X");
    private static readonly int YKey = Animator.Id("Y");
    private static readonly int FireKey = Animator.Id("bFire");
    private static readonly int bIdleKey = Animator.Id("bIdle");
    private static readonly int MovingKey = Animator.Id("bMoving");
    private static readonly int DeadKey = Animator.Id("bDead");
    private static readonly int SubIdleKey = Animator.Id("SubIdle");
    private static readonly int DashKey = Animator.Id("Dash");
    private static readonly int HitKey = Animator.Id("Hit");

    private CombatPawn? MyHero;
    private bool bMoving;
    private bool bPrevMoving;
    private int BaseLayerIndex;
    private int AttackLayerIndex = 1;
    private float DashAnimLenght = 0.25f;
    private float AttackAnimLenght = 0.25f;

    public required Animator Anim { get; init; }
    public required MeshRenderer HeadRenderer { get; init; }
    public required MeshRenderer BodyRenderer { get; init; }

    /// <summary>The parent of the gun models, and of nothing else.</summary>
    public required Transform GunSocket { get; init; }

    /// <summary>Nothing reads it: the angle comes from the hero's movement.</summary>
    public float AngleDiff { get; set; }

    public required BattlePose Pose { get; init; }

    public MeshRenderer HRenderer => HeadRenderer;
    public MeshRenderer BRenderer => BodyRenderer;

    private CombatMovement2D? MoveListen => MyHero?.MoveComp;
    private CombatGun? GunListen => MyHero?.Gun;
    private Health? HPListen => MyHero?.Health;

    public void BeginPlay(CombatPawn? hero)
    {
        if (!hero.Exists())
        {
            Log.Error("Bad parameters!", this);
            return;
        }

        MyHero = hero;
        SwitchMeshes(hero.FCPlayer.HeadIndex, hero.FCPlayer.BodyIndex);
        hero.EventOnAnimTrigger += MyHero_EventOnAnimTrigger;
        GunListen?.EventOnFire += Gun_EventOnFire;
        HPListen?.EventOnChange += Health_EventOnChange;
        BaseLayerIndex = Anim.LayerIndex("Base");
        AttackLayerIndex = Anim.LayerIndex("Attack");
        AttackAnimLenght = 0.25f * Anim.CurrentStateLength(AttackLayerIndex);
        Anim.Skip(Anim.LayerIndex("Face"), Math.Abs(hero.FCPlayer.UID) * BlinkStagger);
        Pose.Enabled = true;
    }

    public void SwitchMeshes(int headIndex, int bodyIndex)
    {
        HeadRenderer.Mesh = Configs.GetHeadMesh(headIndex) ?? HeadRenderer.Mesh;
        BodyRenderer.Mesh = Configs.GetBodyMesh(bodyIndex) ?? BodyRenderer.Mesh;
    }

    public void EquipWeapon(GunVisual? gunVisual, bool bIdle)
    {
        gunVisual?.Transform.SetParent(GunSocket);
        Anim.Controller = Configs.GetAnimator(gunVisual?.AnimatorType ?? AnimatorsByTypeSO.EAnimator.NoWeapon);
        Anim.SetBool(bIdleKey, bIdle);
    }

    /// <summary>Switching idling on picks another variation than the last.</summary>
    public void SwitchIdle(bool bIdle)
    {
        if (bIdle)
        {
            List<int> others = [.. Enumerable.Range(0, SubIdles).Except([Anim.GetInteger(SubIdleKey)])];
            Anim.SetInteger(SubIdleKey, others.Random());
        }

        Anim.SetBool(bIdleKey, bIdle);
    }

    public void Dizzy(float dizzyTime) => RaiseFlag(DizzyKey, dizzyTime, ClearDizzyFlag);

    public void Hit() => Anim.SetTrigger(HitKey);

    protected override void OnUpdate()
    {
        if (MoveListen is { } movement)
            UpdateMovingState(movement);
    }

    protected override void OnLateUpdate()
    {
        // The tint undoes the colour of the sun, so that heroes stay bright at sunset and dusk.
        if (MyHero is not null && Light.Main is { Color: var sun })
            HeadRenderer.Color = BodyRenderer.Color = new Color(BattleGain / sun.R, BattleGain / sun.G, BattleGain / sun.B);
    }

    protected override void OnDestroy()
    {
        GunListen?.EventOnFire -= Gun_EventOnFire;
        HPListen?.EventOnChange -= Health_EventOnChange;
    }

    private void UpdateMovingState(CombatMovement2D movement)
    {
        bMoving = movement.Moving;
        if (!bMoving && !bPrevMoving)
            return;
        bPrevMoving = bMoving;
        (float sin, float cos) = bMoving ? MathF.SinCos(movement.LookMoveAngleDiff * Maths.ToRadians) : (0, 0);
        Anim.SetBool(MovingKey, bMoving);
        Anim.SetFloat(XKey, cos);
        Anim.SetFloat(YKey, sin);
    }

    private void Gun_EventOnFire() => RaiseFlag(FireKey, AttackAnimLenght, ClearFireFlag);

    private void MyHero_EventOnAnimTrigger(string animUID)
    {
        if (animUID != "Dash")
            return;
        DashAnimLenght = 0.5f * Anim.CurrentStateLength(BaseLayerIndex);
        RaiseFlag(DashKey, DashAnimLenght, ClearDashFlag);
    }

    private void Health_EventOnChange(int currentHP, int maxHP, int delta, int instigatorID)
    {
        Anim.SetBool(DeadKey, currentHP <= 0);
        Anim.SetBool(bIdleKey, false);
    }

    private void RaiseFlag(int key, float seconds, Action clear)
    {
        Anim.SetBool(key, true);
        CallLater(seconds, clear);
    }

    private void ClearFireFlag() => Anim.SetBool(FireKey, false);

    private void ClearDashFlag() => Anim.SetBool(DashKey, false);

    private void ClearDizzyFlag() => Anim.SetBool(DizzyKey, false);
}
