namespace KT;

/// <summary>A pickup that gives its taker an effect.</summary>
public sealed class EffectPickup : PickupItem
{
    public required string EffectToAdd { get; init; }

    public override bool Pickup(CombatPawn hero)
    {
        base.Pickup(hero);
        hero.Controller?.ApplyEffect(EffectToAdd);
        return true;
    }
}
