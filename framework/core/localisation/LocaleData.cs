namespace HXPlugin;

/// <summary>The table of one language, as its file holds it.</summary>
public sealed class LocaleData
{
    internal const string FilePrefix = "Locale_";

    /// <summary>The name of a <see cref="Constants.Lang"/>; empty while nothing is loaded.</summary>
    public string? LanguageCode;

    public List<LocaleEntry> Data = [];

    public LocaleData() { }

    public LocaleData(string languageCode) => LanguageCode = languageCode;

    public string GetFileName(bool json) => FilePrefix + LanguageCode + (json ? ".json" : ".bytes");
}
