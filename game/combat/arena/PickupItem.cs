namespace KT;

/// <summary>Something in the arena that a hero takes by touching it. The hero's controller decides when.</summary>
public class PickupItem : Component
{
    public delegate void OnPickup(PickupItem item);

    public event OnPickup? EventOnPickup;

    public required CircleCollider2D MyCollider { get; init; }
    public required Transform VisualParent { get; init; }

    /// <summary>What is heard when it is taken; none where its effect has a sound of its own.</summary>
    public string? TakenSound { get; init; }

    /// <summary>The set-up. The arena runs it, because a pickup in reserve is inactive and cannot.</summary>
    public virtual IEnumerator<Wait> BeginPlayCoroutine()
    {
        yield return Wait.Frame;
    }

    public virtual bool Pickup(CombatPawn hero)
    {
        hero.NotifyTaken(this);
        if (EventOnPickup is null)
            SetObjectActive(false);
        else
            EventOnPickup(this);
        return true;
    }
}
