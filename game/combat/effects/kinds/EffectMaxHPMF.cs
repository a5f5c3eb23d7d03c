/*
 * Raises or lowers the hero's maximum at activation and applies the inverse on removal, each time
 * moving the hit points to match.
 */
namespace KT;

/// <summary>Changes a hero's maximum hit points by an amount or a factor. The hit points keep their share of it.</summary>
public sealed class EffectMaxHPMF(FEffect data) : EffectBase(data)
{
    public bool bAbsVal { get; private set; }
    public float HPDeltaAmount { get; private set; }

    public override bool Activate(CombatPawn owner)
    {
        MFMaxHPPlease(true, owner);
        return base.Activate(owner);
    }

    public override bool OnRemove()
    {
        MFMaxHPPlease(false, Owner);
        return true;
    }

    protected override void InitVals(FEffect data)
    {
        base.InitVals(data);
        // A first number of 0 means add the second; any other means multiply by it.
        if (data.FVals is [var mode, var amount, ..])
            (bAbsVal, HPDeltaAmount) = (mode == 0, amount);
    }

    private void MFMaxHPPlease(bool bAdd, CombatPawn owner)
    {
        Health health = owner.Health;
        health.MaxHP = bAbsVal
            ? health.MaxHP + (int)(bAdd ? HPDeltaAmount : -HPDeltaAmount)
            : Maths.RoundToInt(bAdd ? HPDeltaAmount * health.MaxHP : health.MaxHP / HPDeltaAmount);
        // Percent still holds the share from before the change: 50 of 100 with factor 1.5 becomes
        // 75 of 150, a delta of 25.
        health.InternalDeltaHP(Maths.RoundToInt(health.Percent * health.MaxHP) - health.HP, CombatID.Nobody);
    }
}
