namespace KT;

/// <summary>A hero's one gun. It takes its cooldown, kind and shots from a gun row; effects outlive a change of row.</summary>
public sealed class CombatGun : Component
{
    private const float SwingSeconds = 0.5f;

    public delegate void OnFire();

    /// <summary>After each projectile that was launched, and after each swing.</summary>
    public event OnFire? EventOnFire;

    /// <summary>Once for each firing, after it has begun.</summary>
    public event OnFire? EventOnStartFire;

    /// <summary>After the last shot of a firing.</summary>
    public event OnFire? EventOnEndFire;

    /// <summary>The hero's movement; the gun does not read it.</summary>
    public required CombatMovement2D MComp { get; init; }

    /// <summary>The area that a swing hurts; its object is inactive between swings.</summary>
    public required Damage MeleeDamage { get; init; }

    public bool CanFire { get; set; }

    /// <summary>Where shots start: the muzzle of the gun model in hand, or else the gun's own transform.</summary>
    public Transform MuzzlePoint { get => field ?? Transform; set; }

    public float CurrentFireCooldown { get; private set; }

    /// <summary>The share of the reload that is done.</summary>
    public float ReloadingPercent { get; private set; }

    public FGun? GunData { get; private set; }

    /// <summary>The projectile row of the first shot, whose damage every shot deals.</summary>
    public FProjectile? PData { get; private set; }

    /// <summary>The fighting distance.</summary>
    public float Range { get; private set; } = 1;

    public float ReloadSpeedCoef { get; set; } = 1;
    public float DMGMF { get; private set; } = 1;

    private CombatPawn GunOwner => field ??= SceneObject.FindInParents<CombatPawn>()!;

    public void BeginPlay(FGun? gunData) => InitGun(gunData);

    public void Drop() => InitGun(Configs.GetGunData(0));

    public void InitGun(FGun? gunData)
    {
        GunData = gunData;
        if (gunData?.Shots is not [var first, ..])
            return;

        PData = Configs.GetProjectile(first.BulletUID);
        Range = PData?.Range ?? Range;
        if (gunData.Type != FGun.EType.MELEE)
            return;

        // A melee gun keeps its damage in its first shot's angle.
        MeleeDamage.Amount = Maths.RoundToInt(first.ScatterAngle * DMGMF);
        MeleeDamage.BeginPlay(GunOwner.FCPlayer.UID);
    }

    public void UpdateDamageMF(float factor)
    {
        DMGMF *= factor;
        MeleeDamage.Amount = Maths.RoundToInt(MeleeDamage.Amount * factor);
    }

    public void Fire()
    {
        if (!CanFire || GunData?.Shots is not { } shots)
            return;

        (CanFire, ReloadingPercent) = (false, 0);
        CurrentFireCooldown = ReloadSpeedCoef * GunData.FireCooldown;
        if (GunData.Type == FGun.EType.RANGE)
            FireRanged(shots);
        else
            FireMelee();
        EventOnStartFire?.Invoke();
    }

    public void TurnOfMellee() => MeleeDamage.SetObjectActive(false);

    public void UpdateFireCooldown()
    {
        if (CanFire || GunData is null)
            return;
        CurrentFireCooldown -= Clock.Delta;
        ReloadingPercent = 1 - CurrentFireCooldown / (ReloadSpeedCoef * GunData.FireCooldown);
        CanFire = ReloadingPercent >= 1;
    }

    protected override void OnUpdate() => UpdateFireCooldown();

    // Left switched on through a death, the swing would strike again when the hero stands up.
    protected override void OnDisable() => TurnOfMellee();

    private void FireMelee()
    {
        // A reload shorter than a swing cuts the last swing short; left running, it would swallow this one.
        CancelCalls(TurnOfMellee);
        TurnOfMellee();

        MeleeDamage.SetObjectActive(true);
        CallLater(SwingSeconds, TurnOfMellee);
        EventOnFire?.Invoke();
        EventOnEndFire?.Invoke();
    }

    private void FireRanged(List<FShotData> shots)
    {
        if (shots is not [var only])
        {
            StartRoutine(Burst(shots));
            return;
        }

        LaunchTheBullet(only.BulletUID, Transform.Up.XY());
        EventOnEndFire?.Invoke();
    }

    private IEnumerator<Wait> Burst(List<FShotData> shots)
    {
        foreach (FShotData shot in shots)
        {
            float spread = MathF.Abs(shot.ScatterAngle);
            float angle = shot.bRndAngle && spread != 0 ? Rng.Range(-spread, spread) : shot.ScatterAngle;
            LaunchTheBullet(shot.BulletUID, Transform.Up.XY().Rotate(angle));
            if (shot.Delay != 0)
                yield return Wait.Seconds(shot.Delay);
        }

        EventOnEndFire?.Invoke();
    }

    private void LaunchTheBullet(string bulletID, Vector2 direction)
    {
        if (TheObjectPool.Get(bulletID, MuzzlePoint.Position, Quaternion.Identity)?.Find<CombatProjectile>() is not { } shot)
            return;
        int damage = Maths.RoundToInt(DMGMF * (PData?.Damage ?? 0));
        shot.BeginPlay(damage, direction, GunOwner.Health.HPCollider, GunOwner.FCPlayer.UID, MuzzlePoint);
        EventOnFire?.Invoke();
    }
}
