namespace KT;

/// <summary>The combat identifiers with a meaning of their own. Bots count from 1.</summary>
public static class CombatID
{
    public const int User = 0;
    public const int Nobody = -1;
}
