/*
 * Changes the gun's reload coefficient at activation and undoes it on removal, relative to its
 * current value, so overlapping effects can end in any order.
 */
namespace KT;

/// <summary>Scales how fast a hero reloads.</summary>
public sealed class EffectReloadSpeed(FEffect data) : EffectBase(data)
{
    public float ReloadingMF { get; private set; } = 1;

    public override bool Activate(CombatPawn owner)
    {
        ApplyReloadingMF(true, owner);
        return base.Activate(owner);
    }

    public override bool OnRemove()
    {
        ApplyReloadingMF(false, Owner);
        return true;
    }

    protected override void InitVals(FEffect data)
    {
        base.InitVals(data);
        ReloadingMF = FirstValue(ReloadingMF);
    }

    private void ApplyReloadingMF(bool bAdd, CombatPawn owner)
    {
        CombatGun gun = owner.Gun;
        // The coefficient multiplies the cooldown, so a faster reload divides it: 2 turns 1 into
        // 0.5, and removal restores 1.
        gun.ReloadSpeedCoef = bAdd ? gun.ReloadSpeedCoef / ReloadingMF : gun.ReloadSpeedCoef * ReloadingMF;
    }
}
