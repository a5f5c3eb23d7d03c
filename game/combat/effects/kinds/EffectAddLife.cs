namespace KT;

/// <summary>Gives extra lives.</summary>
public sealed class EffectAddLife(FEffect data) : EffectBase(data)
{
    public int AddLives { get; private set; } = 1;

    public override bool Activate(CombatPawn owner)
    {
        ApplySpeedMF(true, owner);
        return base.Activate(owner);
    }

    /// <summary>Adds the lives whatever <paramref name="bAdd"/> says: they are never taken back.</summary>
    public void ApplySpeedMF(bool bAdd, CombatPawn owner)
    {
        if (owner.Exists())
            owner.Revives += AddLives;
    }

    protected override void InitVals(FEffect data)
    {
        base.InitVals(data);
        AddLives = (int)FirstValue(AddLives);
    }
}
