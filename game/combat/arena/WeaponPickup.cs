namespace KT;

/// <summary>A gun lying in the arena. Its taker drops the gun in hand and equips a model from the pool.</summary>
public sealed class WeaponPickup : PickupItem
{
    public int GunIndex { get; init; } = -1;
    public FGun? G { get; private set; }

    /// <summary>The pool of the gun's model; empty until that has loaded.</summary>
    public string ObjectNameInPool { get; private set; } = "";

    public override IEnumerator<Wait> BeginPlayCoroutine()
    {
        G = Configs.GetGunData(GunIndex);
        string visualID = G?.VisualID ?? "";
        Load<Template> model = AssetLoader.Load<Template>(CombatAddresses.GunVisual(visualID));
        yield return model;

        if (!model.Succeeded)
        {
            Log.Error($"Unable to load Weapon Visual! {visualID}", this);
        }
        else if (TheObjectPool.Exist)
        {
            ObjectNameInPool = model.Result.Name;
            TheObjectPool.I.RuntimeAdd(model.Result, 1, TheObjectPool.Pool.ResizePolicy.GROW);
        }

        yield return Wait.Frame;
    }

    public override bool Pickup(CombatPawn hero)
    {
        hero.DropTheWeapon();
        if (TheObjectPool.Get(ObjectNameInPool, false)?.Find<GunVisual>() is not { } visual)
            return false;

        hero.EquipWeapon(G, visual);
        if (hero.IsUser)
            KTGameInstance.UpdateStats(Constants.UserStatsUIDs.GunsCollected, 1);
        return base.Pickup(hero);
    }
}
