/*
 * Hands the row's first number, rounded, to the hero's controller as experience once, at
 * activation; nothing is taken back later.
 */
namespace KT;

/// <summary>Gives experience.</summary>
public sealed class EffectAddXP(FEffect data) : EffectBase(data)
{
    public int XPToAdd { get; private set; } = 1;

    public override bool Activate(CombatPawn owner)
    {
        AddXP(owner);
        return base.Activate(owner);
    }

    protected override void InitVals(FEffect data)
    {
        base.InitVals(data);
        // Initialisers run before the base constructor calls this, so the fallback is already 1.
        XPToAdd = Maths.RoundToInt(FirstValue(XPToAdd));
    }

    private void AddXP(CombatPawn owner)
    {
        if (owner.Exists() && owner.Controller.Exists())
            owner.Controller.AddXP(XPToAdd, owner.Transform.Position);
    }
}
