/*
 * Relays pointer presses and releases as events, and shows the reload of the gun given to Init.
 * Each shot empties the fills and starts a countdown of the gun's cooldown; while it runs,
 * OnUpdate copies the gun's own progress into both images, and then brings the cross-hair back.
 */
namespace KT;

/// <summary>The fire button: it reports presses and releases, and fills up while the gun reloads.</summary>
public sealed class UIFireButton : Component, IPointerHandler
{
    private CombatGun? CGun;
    private float ReloadingTime;

    public delegate void PointerEvent(PointerData pointer);

    public event PointerEvent? EventPointerDown;

    public event PointerEvent? EventPointerUp;

    public required Image BGImage { get; init; }

    /// <summary>The cross-hair, shown while the gun is ready.</summary>
    public required SceneObject AimImage { get; init; }

    public required Image ReloadingImage { get; init; }

    public void Init(CombatGun? gun)
    {
        CGun = gun;
        gun?.EventOnStartFire += CGun_EventOnStartFire;
    }

    /// <summary>
    /// Without a gun both fills read 1, as if loaded.
    /// </summary>
    public void UpdateReloadingProgress() => BGImage.FillAmount = ReloadingImage.FillAmount = CGun?.ReloadingPercent ?? 1;

    void IPointerHandler.OnPointerDown(PointerData pointer) => EventPointerDown?.Invoke(pointer);

    void IPointerHandler.OnPointerUp(PointerData pointer) => EventPointerUp?.Invoke(pointer);

    protected override void OnUpdate()
    {
        if (CGun is null)
            return;
        if (ReloadingTime > 0)
        {
            ReloadingTime -= Clock.Delta;
            UpdateReloadingProgress();
        }
        else if (ReloadingImage.SceneObject.ActiveSelf)
        {
            // The countdown may end before the gun's progress reads exactly 1, so the fill is
            // completed here. Hiding the reload image then keeps this branch from running again
            // until the next shot.
            BGImage.FillAmount = 1;
            ShowReloading(false);
        }
    }

    protected override void OnDestroy() => CGun?.EventOnStartFire -= CGun_EventOnStartFire;

    private void CGun_EventOnStartFire()
    {
        ReloadingTime = CGun!.CurrentFireCooldown;
        BGImage.FillAmount = ReloadingImage.FillAmount = 0;
        ShowReloading(true);
    }

    private void ShowReloading(bool reloading)
    {
        ReloadingImage.SetObjectActive(reloading);
        AimImage.SetActive(!reloading);
    }
}
