/*
 * Requires a text for every identifier found in each language's table and for each InfoPanelType
 * value, then tests the bots' nicknames. Run drives the checks, and IdentifiersIn supplies the
 * identifiers of one table, reporting empty texts while it collects them.
 */
namespace KT;

/// <summary>Checks that every language has the same texts, and the bots' nicknames.</summary>
public static class TextsCheck
{
    private const int LongestNickname = 22;

    /// <summary>
    /// Enum.GetValues sorts by value, so Tables[0] belongs to the first language, and the notices
    /// below are reported against that table.
    /// </summary>
    public static IReadOnlyList<string> Tables { get; } =
    [
        .. Enum.GetValues<HXPlugin.Constants.Lang>()
            .Where(language => language != HXPlugin.Constants.Lang.NUM)
            .Select(language => $"locale/Locale_{language}.json"),
    ];

    public static void Run(ContentCheck check)
    {
        foreach (string table in Tables)
        {
            foreach (string sid in IdentifiersIn(check.Content, table))
                check.In(table).RequireText(sid);
        }

        foreach (InfoPanelType notice in Enum.GetValues<InfoPanelType>())
            check.In(Tables[0]).RequireText($"SID_{notice}");

        // The count is required separately because the loop over an empty list would report
        // nothing.
        IReadOnlyList<string> names = RandomNames.Names(check.Content);
        check.In(DataFiles.Nicknames).Require(names.Count > 0, "there are no names");
        foreach (var (name, at) in check.In(DataFiles.Nicknames).Each(names, name => name))
            at.Require(name.Length is >= 2 and <= LongestNickname && !name.Contains(' '), "2 to 22 characters, and no blank");
    }

    /// <summary>
    /// The result is handed to Derive under the table's path.
    /// </summary>
    public static IReadOnlySet<string> IdentifiersIn(ContentFiles content, string table) => content.Derive(table, () =>
    {
        var identifiers = new HashSet<string>();
        foreach (var (entry, at) in new ContentCheck(content, table).Each(content.ReadJson<LocaleData>(table).Data, e => e?.SID))
        {
            at.Require(!string.IsNullOrWhiteSpace(entry.LString), "the text is empty");
            identifiers.Add(entry.SID);
        }

        return identifiers;
    });
}
