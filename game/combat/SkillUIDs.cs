namespace KT;

/// <summary>The skills that have rules of their own.</summary>
public static class SkillUIDs
{
    public const string Dash = "DASH";
    public const string Invulnerability = "INVULNERABILITY";
    public const string FullHeal = "FULL_HEAL";
}
