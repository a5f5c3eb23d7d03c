namespace KT;

/// <summary>A gun model: it tells the gun where its muzzle is, and flashes when the gun fires.</summary>
public sealed class GunVisual : Component
{
    private CombatGun? CGun;

    /// <summary>Which animator controller a hero uses with this gun.</summary>
    public AnimatorsByTypeSO.EAnimator AnimatorType { get; init; }

    public required Transform Muzzle { get; init; }

    /// <summary>The flash: inactive at rest, and ending by itself.</summary>
    public SceneObject? MuzzleVFX { get; init; }

    public void BeginPlay(CombatGun? gun)
    {
        // The default weapon's model is equipped again and again without ever being taken off.
        CGun?.EventOnFire -= CGun_EventOnFire;
        CGun = gun;
        gun?.EventOnFire += CGun_EventOnFire;
        gun?.MuzzlePoint = Muzzle;
    }

    public void EndPlay()
    {
        if (!CGun.Exists())
            return;
        CGun.MuzzlePoint = CGun.Transform;
        CGun.EventOnFire -= CGun_EventOnFire;
    }

    // A flash that was cut short would be seen and heard again when the model is next in hand.
    protected override void OnDisable() => MuzzleVFX?.SetActive(false);

    private void CGun_EventOnFire()
    {
        // The default weapon's model goes on listening beneath a gun that was picked up.
        if (CGun?.MuzzlePoint == Muzzle)
            MuzzleVFX?.SetActive(true);
    }
}
