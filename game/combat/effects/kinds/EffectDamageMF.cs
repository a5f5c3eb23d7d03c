namespace KT;

/// <summary>Scales the damage that a hero deals.</summary>
public sealed class EffectDamageMF(FEffect data) : EffectBase(data)
{
    public float DamageMFAmount { get; private set; } = 1;

    public override bool Activate(CombatPawn owner)
    {
        MFDamage(true, owner);
        return base.Activate(owner);
    }

    public override bool OnRemove()
    {
        MFDamage(false, Owner);
        return true;
    }

    protected override void InitVals(FEffect data)
    {
        base.InitVals(data);
        DamageMFAmount = FirstValue(DamageMFAmount);
        if (DamageMFAmount == 0)
            Log.Error("Damage MF is 0! Not allowed yet)");
    }

    private void MFDamage(bool bOn, CombatPawn owner)
    {
        // A factor of 0 has no reverse, and is left in force.
        if (owner.Exists() && (bOn || DamageMFAmount != 0))
            owner.Gun.UpdateDamageMF(bOn ? DamageMFAmount : 1 / DamageMFAmount);
    }
}
