/*
 * Holds the flat list of hero parts and derives four lookups from it, by identifier and by rarity,
 * with heads and bodies apart. OnLoad has to run after Parts is filled or changed, since the
 * getters read only the lookups. Choose is the one place that maps a part's type to its table, for
 * building and for reading alike.
 */
using PartsByRarity = System.Collections.Generic.Dictionary<KT.FHeroPart.ERarity, System.Collections.Generic.List<KT.FHeroPart>>;

namespace KT;

/// <summary>Every head and body, with lookups by identifier and by rarity.</summary>
public sealed class FHeroPartsConfigSO
{
    public List<FHeroPart> Parts = [];

    public Dictionary<string, FHeroPart> HeadsByUID { get; private set; } = [];

    public Dictionary<string, FHeroPart> BodiesByUID { get; private set; } = [];

    public PartsByRarity HeadsByRarity { get; private set; } = [];

    public PartsByRarity BodiesByRarity { get; private set; } = [];

    /// <summary>
    /// Drops null entries as well as parts without an identifier, so neither lookup ever holds
    /// them.
    /// </summary>
    private IEnumerable<FHeroPart> NamedParts => Parts.Where(part => !string.IsNullOrEmpty(part?.UID));

    /// <summary>Builds the lookups from scratch.</summary>
    public void OnLoad()
    {
        IndexByUID();
        IndexByRarity();
    }

    public FHeroPart? GetByUID(FHeroPart.EType type, string? uid) =>
        uid is null ? null : Choose(type, HeadsByUID, BodiesByUID)?.GetValueOrDefault(uid);

    /// <summary>
    /// Hands out the list held in the lookup, so a caller that changes it changes later answers.
    /// The result is null when no part has that rarity.
    /// </summary>
    public List<FHeroPart>? GetByRarity(FHeroPart.EType type, FHeroPart.ERarity rarity) =>
        Choose(type, HeadsByRarity, BodiesByRarity)?.GetValueOrDefault(rarity);

    public PartsByRarity GetHeads() => HeadsByRarity;

    public PartsByRarity GetBodies() => BodiesByRarity;

    private static T? Choose<T>(FHeroPart.EType type, T heads, T bodies) where T : class => type switch
    {
        FHeroPart.EType.HEAD => heads,
        FHeroPart.EType.BODY => bodies,
        _ => null,
    };

    private static void ReportUnknownType(FHeroPart part) => Log.Error($"Unknown FHeroPart: {part.UID}");

    private void IndexByUID()
    {
        (HeadsByUID, BodiesByUID) = ([], []);
        // On a repeated identifier the first part in list order wins, though a head and a body may
        // share one because their tables are separate.
        foreach (FHeroPart part in NamedParts)
        {
            if (Choose(part.Type, HeadsByUID, BodiesByUID) is not { } table)
            {
                ReportUnknownType(part);
            }
            else if (!table.TryAdd(part.UID, part))
            {
                Log.Warning(part.Type == FHeroPart.EType.HEAD
                    ? $"Duplicaated HEAD UID: {part.UID} - Skippped."
                    : $"Duplicaated BODY UID: {part.UID} - Skiped.");
            }
        }
    }

    private void IndexByRarity()
    {
        (HeadsByRarity, BodiesByRarity) = ([], []);
        foreach (FHeroPart part in NamedParts)
        {
            // The first part of a rarity creates its list and later ones are appended: two COMMON
            // heads give one list of two, in Parts order. Identifiers aren't compared here, so a
            // part skipped as a duplicate above is still listed.
            if (Choose(part.Type, HeadsByRarity, BodiesByRarity) is not { } table)
                ReportUnknownType(part);
            else if (!table.TryAdd(part.Rarity, [part]))
                table[part.Rarity].Add(part);
        }
    }
}
