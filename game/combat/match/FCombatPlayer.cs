namespace KT;

/// <summary>A roster entry. A pawn keeps its entry for the whole match.</summary>
public sealed class FCombatPlayer
{
    /// <summary>The hero's <see cref="CombatID"/>, by which every kill, statistic and lookup is keyed.</summary>
    public int UID { get; init; }

    public required string HeroName { get; set; }
    public required Item Head { get; init; }
    public required Item Body { get; init; }
    public int GunIndex { get; init; }
    public int HeadIndex => Head.UID.ToInt();
    public int BodyIndex => Body.UID.ToInt();
}
