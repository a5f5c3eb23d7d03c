namespace KT;

/// <summary>
/// A modifier of a hero, made from a row of data. It acts when activated and, when it has a duration, is reverted.
/// </summary>
public class EffectBase
{
    public EffectBase(FEffect data) => InitVals(data);

    public FEffect Data { get; private set; } = null!;

    /// <summary>The hero, from activation on.</summary>
    public CombatPawn Owner { get; private set; } = null!;

    public bool bTicking { get; private set; }
    public float DurationLeft { get; private set; }

    public virtual bool Activate(CombatPawn owner)
    {
        Owner = owner;
        return true;
    }

    /// <summary>The effect starts being tracked.</summary>
    public virtual bool OnAdd(CombatPawn owner) => true;

    public virtual void Update(float deltaTime)
    {
        if (DurationLeft > 0)
            DurationLeft -= deltaTime;
    }

    /// <summary>Once a second, for a ticking effect.</summary>
    public virtual void Tick() { }

    public virtual bool OnRemove() => true;

    protected virtual void InitVals(FEffect data) => (Data, bTicking, DurationLeft) = (data, data.bTicking, data.Duration);

    /// <summary>The row's first number, or the fallback when it gives none.</summary>
    protected float FirstValue(float fallback) => Data.FVals is [var first, ..] ? first : fallback;
}
