namespace KT;

/// <summary>A hero's hit points: whole numbers changed by signed deltas, with the feedback of each change.</summary>
public sealed class Health : Component, ITriggerHandler
{
    private static readonly Vector3 EffectOffset = new(0, -1, -2);

    private readonly List<float> armorFactors = [];
    private int DirectionIndex;

    /// <param name="delta">As it was asked for, not as it was clamped.</param>
    public delegate void OnChange(int currentHP, int maxHP, int delta, int instigatorID);

    public event OnChange? EventOnChange;

    public int MaxHP { get; set; } = 100;
    public int HP { get; private set; }
    public CircleCollider2D? HPCollider { get; private set; }
    public float Percent { get; private set; }
    public int OwnerCombatID { get; private set; }

    /// <summary>The factor on every hit: the product of the armour in force.</summary>
    public float ArmorMF { get; private set; } = 1;

    /// <summary>Fills the hit points. This is the only way back from 0.</summary>
    public void BeginPlay(int ownerID)
    {
        OwnerCombatID = ownerID;
        HP = MaxHP;
        Percent = 1;
        Enabled = true;
        HPCollider?.Enabled = true;
        EventOnChange?.Invoke(HP, MaxHP, 0, CombatID.Nobody);
    }

    public void AddArmor(float factor)
    {
        armorFactors.Add(factor);
        ArmorMF *= factor;
    }

    public void RemoveArmor(float factor)
    {
        // Multiplied afresh, because a factor of 0 cannot be divided out.
        armorFactors.Remove(factor);
        ArmorMF = armorFactors.Aggregate(1f, (product, next) => product * next);
    }

    public void TakeDamage(Damage damage)
    {
        if (!Enabled)
            return;
        InternalDeltaHP(Maths.RoundToInt(ArmorMF * damage.Amount), damage.InstigatorID);

        // Also when the hit was ignored: a hero at 0 has nothing for a blow to meet.
        if (HP <= 0)
            HPCollider?.Enabled = false;
    }

    public void DeltaHP(int delta, int instigator) => InternalDeltaHP(delta, instigator);

    public void InternalDeltaHP(int delta, int instigator)
    {
        if (HP <= 0 || (delta >= 0 && HP >= MaxHP))
            return;

        HP = (int)Math.Max(0, Math.Min((long)HP + delta, MaxHP));
        Percent = (float)HP / MaxHP;
        EventOnChange?.Invoke(HP, MaxHP, delta, instigator);
        PlayDeltaVFX(delta);
        HPCollider?.Enabled = HP > 0;
        if (delta < 0 && OwnerCombatID == CombatID.User)
            VibroController.Vibrate(VibroController.EVibroPower.LIGHT);
        ShowDamageVisual(delta);
    }

    void ITriggerHandler.OnTriggerEnter(Collider2D other)
    {
        if (other.SceneObject.Find<Damage>() is { } damage)
            TakeDamage(damage);
    }

    protected override void OnCreate()
    {
        HPCollider = SceneObject.Find<CircleCollider2D>();
        if (HPCollider is null)
            Log.Error("Health! Something went wrong here!", this);
    }

    private void PlayDeltaVFX(int delta)
    {
        (string tag, Quaternion rotation) =
            delta > 0 ? (PoolTags.Heal, Maths.Euler(0, 180, 0)) : (PoolTags.Hurt, Quaternion.Identity);
        TheObjectPool.Get(tag, Transform.Position + EffectOffset, rotation);
    }

    private void ShowDamageVisual(int delta)
    {
        if (delta == 0)
            return;
        SceneObject? number = TheObjectPool.PlayVFX(PoolTags.DamageNumber, Transform.Position, Quaternion.Identity);
        int index = delta < 0 ? DirectionIndex++ : -1;
        number?.Find<DamageVisual>()?.Show(delta, index);
    }
}
