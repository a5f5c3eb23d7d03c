namespace KT;

/// <summary>The pools that the battle's rules take from by name.</summary>
public static class PoolTags
{
    public const string Heal = "BP_VFX_Heal";
    public const string Hurt = "BP_VFX_Hurt";
    public const string Death = "VFX_CHDeath";
    public const string Revive = "VFX_Revive";
    public const string Invulnerability = "VFX_Invulnerability";
    public const string DamageNumber = "DamageHPVisual";
    public const string ExperienceDust = "VFX_GoldXPDust";
}
