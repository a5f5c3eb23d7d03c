/*
 * Puts one factor into the hero's Health at activation and takes the same factor out on removal.
 * Health multiplies the factors in force, so a 0 cancels hits whatever other armour is worn.
 * Without a positive duration the effect is not tracked, OnRemove is not called and the factor
 * stays.
 */
namespace KT;

/// <summary>Scales the hits that a hero takes. A factor of 0 is invulnerability, which is shown with a countdown.</summary>
public sealed class EffectArmor(FEffect data) : EffectBase(data)
{
    public float ArmorMFAmount { get; private set; } = 1;

    public override bool Activate(CombatPawn owner)
    {
        ArmorMF(true, owner);
        return base.Activate(owner);
    }

    public override bool OnRemove()
    {
        ArmorMF(false, Owner);
        return true;
    }

    protected override void InitVals(FEffect data)
    {
        base.InitVals(data);
        ArmorMFAmount = FirstValue(ArmorMFAmount);
    }

    private void ArmorMF(bool bOn, CombatPawn owner)
    {
        if (!owner.Exists())
            return;
        if (!bOn)
        {
            owner.Health.RemoveArmor(ArmorMFAmount);
            return;
        }

        if (ArmorMFAmount == 0)
            ShowInvulnerabilityVFX(owner);
        owner.Health.AddArmor(ArmorMFAmount);
    }

    private void ShowInvulnerabilityVFX(CombatPawn hero)
    {
        if (TheObjectPool.Get(PoolTags.Invulnerability, hero.Transform.Position, Quaternion.Identity) is not { } marker)
            return;
        marker.Find<Follower>()?.FollowMe = hero.Transform;
        // No update has run yet at activation, so this is still the full duration and the marker
        // lasts as long as the effect.
        marker.Find<PoolObject>()?.Lifetime = DurationLeft;
        marker.FindInChildren<TimerLabel>()?.BeginPlay(Maths.RoundToInt(Data.Duration));
    }
}
