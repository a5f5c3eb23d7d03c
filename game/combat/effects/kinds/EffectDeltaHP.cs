namespace KT;

/// <summary>Heals or hurts past any armour, at once and at each tick. A value from -1 to 1 is a share of the maximum.</summary>
public sealed class EffectDeltaHP(FEffect data) : EffectBase(data)
{
    public int DeltaHP { get; private set; }

    public override bool Activate(CombatPawn owner)
    {
        Apply(owner);
        return base.Activate(owner);
    }

    public override void Tick()
    {
        if (DurationLeft > 0)
            Apply(Owner);
    }

    private void Apply(CombatPawn owner)
    {
        CalculateDeltaHP(owner);
        owner.Health.InternalDeltaHP(DeltaHP, owner.FCPlayer.UID);
    }

    private void CalculateDeltaHP(CombatPawn owner)
    {
        if (Data.FVals is [var value, ..])
            DeltaHP = Maths.RoundToInt(MathF.Abs(value) <= 1 ? value * owner.Health.MaxHP : value);
    }
}
