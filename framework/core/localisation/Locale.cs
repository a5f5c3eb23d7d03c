/*
 * Init takes the saved or the device's language, loads its table with English as the fallback,
 * then registers the instance and raises OnInitDone. ChangeLanguage loads first and commits only
 * if the table is accepted. Both routines let LoadLanguageData fill a LocaleData that they pass
 * in, then hand it to TryAdopt, which swaps the dictionary and the current language.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using static HXPlugin.Constants;

namespace HXPlugin;

/// <summary>Loads the table of the player's language and looks texts up in it. An unknown identifier stands for itself.</summary>
public sealed class Locale : Component
{
    private const string TimeFormatSID = "SID_TIME_FORMAT";

    private Dictionary<string, string> CurrentLocaleDictionary = [];

    /// <summary>Raised once, with whether a table could be loaded.</summary>
    public event Action<bool>? OnInitDone;

    public event Action? OnLanguageChangedEvent;

    /// <summary>Null until the initialisation has ended, which is a step or two after <see cref="Init"/>.</summary>
    public static Locale? I => Registered<Locale>.Instance;

    public Lang CurrentLanguage { get; private set; }

    public static Locale? Get() => I;

    [return: NotNullIfNotNull(nameof(sid))]
    public static string? GetText(string? sid) => I?.Get(sid) ?? sid;

    /// <summary>
    /// The key is trimmed before the lookup, so an unknown " SID_A " comes back as "SID_A".
    /// </summary>
    [return: NotNullIfNotNull(nameof(sid))]
    public string? Get(string? sid) => sid?.Trim() is { } key ? CurrentLocaleDictionary.GetValueOrDefault(key, key) : null;

    public void Init() => StartRoutine(InitializeCoroutine());

    public void ChangeLanguage(Lang newLanguage) => StartRoutine(ChangeLanguageCoroutine(newLanguage));

    /// <summary>
    /// Without an entry in the table, Get returns the identifier, which splits into one piece;
    /// TimerFormat ignores fewer than four, so the previous postfixes stay.
    /// </summary>
    public void SetTimePostfixes() => TimerFormat.SetTimePostfixes(Get(TimeFormatSID).Split(','));

    private static Lang SystemLanguageToStr(string deviceLanguage) => StrToLang(deviceLanguage) ?? Lang.en;

    private static Lang? StrToLang(string? code) => code switch
    {
        nameof(Lang.en) => Lang.en,
        nameof(Lang.ru) => Lang.ru,
        _ => null,
    };

    private static IEnumerator<Wait> LoadLanguageData(string language, LocaleData result)
    {
        yield return Wait.Frame;
        // On failure the result is left untouched, and its null LanguageCode is how the callers
        // learn of it.
        if (ReadTable(language) is { } table && StrToLang(table.LanguageCode) is not null)
            (result.LanguageCode, result.Data) = (table.LanguageCode, table.Data);
        else
            Log.Error("[ERROR] Can't load Language Data with Lang = " + language);
    }

    private static LocaleData? ReadTable(string language)
    {
        try
        {
            return SaveLoadData.LoadObjectFromJSONRes<LocaleData>(LocaleData.FilePrefix + language);
        }
        catch (JsonException error)
        {
            Log.Error($"{LocaleData.FilePrefix}{language}: {error.Message}");
            return null;
        }
    }

    private IEnumerator<Wait> InitializeCoroutine()
    {
        // Only a first run consults the device; from then on the stored choice wins.
        if (!Persistence.IsHasSavedLang())
            Persistence.Lang = SystemLanguageToStr(Runtime.Current.Host.Device.Language);
        CurrentLanguage = Persistence.Lang;

        var table = new LocaleData();
        yield return StartRoutine(LoadLanguageData(CurrentLanguage.ToString(), table));
        if (table.LanguageCode is null && CurrentLanguage != Lang.en)
        {
            Log.Error($"Can't load locale {CurrentLanguage}. Try to load English");
            yield return StartRoutine(LoadLanguageData(nameof(Lang.en), table));
        }

        // After a fallback this sets CurrentLanguage to English, while Persistence.Lang keeps the
        // wanted language, so the next start tries that one again.
        bool loaded = TryAdopt(table);
        // Registered even when no table loaded, so lookups then return identifiers, and before
        // OnInitDone, so its listeners can already use I.
        Registered<Locale>.Instance = this;
        SetTimePostfixes();
        OnInitDone?.Invoke(loaded);
    }

    private IEnumerator<Wait> ChangeLanguageCoroutine(Lang language)
    {
        var table = new LocaleData();
        yield return StartRoutine(LoadLanguageData(language.ToString(), table));
        if (!TryAdopt(table))
            yield break;

        // Saved only once the table is adopted, so a failed load leaves the stored choice alone.
        // Texts and postfixes are refreshed before the event, so listeners see the new language
        // throughout.
        Persistence.Lang = CurrentLanguage;
        UpdateTexts(UIManager.I.MainCanvas?.SceneObject.FindAllInChildren<LocaleText>() ?? []);
        SetTimePostfixes();
        OnLanguageChangedEvent?.Invoke();
    }

    private bool TryAdopt(LocaleData table)
    {
        // The code inside the table decides the language, not the one that was requested.
        if (StrToLang(table.LanguageCode) is not { } language)
            return false;
        InitLocaleDictionary(table);
        CurrentLanguage = language;
        return true;
    }

    private void InitLocaleDictionary(LocaleData table)
    {
        if (table.Data.IsNullOrEmpty())
            return;

        CurrentLocaleDictionary = [];
        foreach (LocaleEntry entry in table.Data)
        {
            // Null entries and empty identifiers are skipped; of duplicates, the first wins.
            if (entry is { SID.Length: > 0 })
                CurrentLocaleDictionary.TryAdd(entry.SID, entry.LString);
        }
    }

    private void UpdateTexts(List<LocaleText> texts)
    {
        foreach (LocaleText text in texts)
            text.UpdateText(this);
    }
}
