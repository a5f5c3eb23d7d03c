/*
 * Multiplies the hero's movement speed at activation and divides it on removal, so overlapping
 * effects can end in any order: 4 times 1.5 is 6, and back to 4.
 */
namespace KT;

/// <summary>Scales how fast a hero runs.</summary>
public sealed class EffectSpeedMF(FEffect data) : EffectBase(data)
{
    public float SpeedMF { get; private set; } = 1;

    public override bool Activate(CombatPawn owner)
    {
        ApplySpeedMF(true, owner);
        return base.Activate(owner);
    }

    public override bool OnRemove()
    {
        ApplySpeedMF(false, Owner);
        return true;
    }

    protected override void InitVals(FEffect data)
    {
        base.InitVals(data);
        SpeedMF = FirstValue(SpeedMF);
    }

    private void ApplySpeedMF(bool bAdd, CombatPawn owner)
    {
        CombatMovement2D movement = owner.MoveComp;
        movement.Speed = bAdd ? movement.Speed * SpeedMF : movement.Speed / SpeedMF;
        // A hero with an AI agent also has its navigation speed set to match; for others this is
        // skipped.
        owner.AIAgent?.NMAgent.Speed = movement.Speed;
    }
}
