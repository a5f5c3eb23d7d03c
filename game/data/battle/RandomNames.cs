namespace KT;

/// <summary>The nicknames under which bots pose as players.</summary>
public static class RandomNames
{
    /// <summary>Any of the names; nothing keeps two bots from drawing the same.</summary>
    public static string GetName()
    {
        IReadOnlyList<string> names = Names(Runtime.Current.Host.Content);
        return names[Rng.Range(0, names.Count)];
    }

    public static IReadOnlyList<string> Names(ContentFiles content) =>
        content.Derive(DataFiles.Nicknames, () => content.ReadJson<string[]>(DataFiles.Nicknames));
}
