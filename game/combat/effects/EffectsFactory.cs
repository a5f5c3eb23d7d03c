namespace KT;

/// <summary>Makes the effect that a row's implementation kind names.</summary>
public static class EffectsFactory
{
    /// <summary>Nothing reads it: effects are known by their rows.</summary>
    public const int EffectID = 0;

    public static EffectBase? GetImplementation(FEffect? data) => data?.ImplUID switch
    {
        Constants.EffectKinds.AddLife => new EffectAddLife(data),
        Constants.EffectKinds.AddXP => new EffectAddXP(data),
        Constants.EffectKinds.AnimTrigger => new EffectAnimationTrigger(data),
        Constants.EffectKinds.Armor => new EffectArmor(data),
        Constants.EffectKinds.Damage => new EffectDamageMF(data),
        Constants.EffectKinds.DeltaHP => new EffectDeltaHP(data),
        Constants.EffectKinds.MaxHP => new EffectMaxHPMF(data),
        Constants.EffectKinds.Reload => new EffectReloadSpeed(data),
        Constants.EffectKinds.Speed => new EffectSpeedMF(data),
        _ => null,
    };
}
