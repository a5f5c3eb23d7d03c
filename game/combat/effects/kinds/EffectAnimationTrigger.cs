/*
 * Passes the row's first string to the hero as an animation trigger at activation; when it is
 * absent or empty, only the owner is recorded.
 */
namespace KT;

/// <summary>Asks the hero's model for an animation.</summary>
public sealed class EffectAnimationTrigger(FEffect data) : EffectBase(data)
{
    public string? AnimUID { get; private set; }

    public override bool Activate(CombatPawn owner)
    {
        if (owner.Exists() && !string.IsNullOrEmpty(AnimUID))
            owner.AnimTrigger(AnimUID);
        return base.Activate(owner);
    }

    protected override void InitVals(FEffect data)
    {
        base.InitVals(data);
        AnimUID = data.SVals?.FirstOrDefault();
    }
}
