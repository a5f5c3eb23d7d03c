/*
 * Tests Locale, which picks a language, loads its table and turns identifiers into texts, and
 * TimerFormat, which takes its unit letters from that table. The constructor writes an English and
 * a Russian table to a temporary folder and restarts the rig on it. Tests set the device's
 * language and the preferences first and then call Start, since the choice is made during
 * initialisation. The table files can be overwritten in between to imitate damage.
 */
using static HXPlugin.Constants;

namespace Kestrel.Tests;

public sealed class LocaleTests : IDisposable
{
    private readonly TempFolder content = new();
    private readonly Rig rig = new();
    /// <summary>
    /// Null until OnInitDone has reported, then whether a table could be loaded.
    /// </summary>
    private bool? loaded;

    public LocaleTests()
    {
        // The English table is flawed on purpose: a null entry, an identifier given twice and a
        // time format with three parts where the Russian one has four.
        Write("en", """
            { "LanguageCode": "en", "Data": [
              { "SID": "SID_HI", "LString": "Hi\\Nthere" }, null, { "SID": "SID_HI", "LString": "Second" },
              { "SID": "SID_TIME_FORMAT", "LString": "too,few,parts" } ] }
            """);
        Write("ru", """
            { "LanguageCode": "ru", "Data": [
              { "SID": "SID_HI", "LString": "Привет" }, { "SID": "SID_TIME_FORMAT", "LString": "д,ч,м,с" } ] }
            """);
        rig.Host = rig.Host with { Content = new ContentFiles(content.Root) };
        // The restart starts a run that reads from the new content folder.
        rig.Restart();
    }

    public void Dispose()
    {
        content.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// German has no table here, so English is taken. A saved 0 is English and wins over the
    /// device, and numbers without a usable language, 2 and -7, end in English too. The English
    /// timer shows d, h, m and s because its own format has too few parts.
    /// </summary>
    [Theory]
    [InlineData("ru", null, Lang.ru, "00м 45с")]
    [InlineData("de", null, Lang.en, "00m 45s")]
    [InlineData("ru", 0, Lang.en, "00m 45s")]
    [InlineData("ru", 2, Lang.en, "00m 45s")]
    [InlineData("ru", -7, Lang.en, "00m 45s")]
    public void The_saved_language_holds_over_the_devices(string device, int? saved, Lang expected, string timer)
    {
        rig.Device.Language = device;
        if (saved is not null)
            Preferences.Current.SetInt("Lang", saved.Value);

        Assert.Equal((expected, timer), (Start().CurrentLanguage, TimerFormat.ShortTime(45)));
        // With nothing saved, the language found is stored; a saved number stays as it was, even
        // an unusable one.
        Assert.Equal(saved ?? (int)expected, Preferences.Current.GetInt("Lang", -1));
    }

    [Fact]
    public void Identifiers_are_trimmed_only_once_the_table_is_there()
    {
        Assert.Equal(" SID_HI ", Locale.GetText(" SID_HI "));
        Start();
        // The first of two entries with one identifier wins, hence not "Second". An unknown
        // identifier comes back as its own text, trimmed.
        Assert.Equal((@"Hi\Nthere", "SID_NONE"), (Locale.GetText(" SID_HI "), Locale.GetText(" SID_NONE ")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ broken")]
    [InlineData("""{ "LanguageCode": "NUM" }""")]
    public void A_bad_table_falls_back_to_English_and_then_to_identifiers(string table)
    {
        rig.Tolerate("");
        rig.Device.Language = "ru";
        Write("ru", table);
        // English stands in for this run, but the saved choice remains Russian, so the player's
        // language is not lost to one bad file.
        Assert.Equal((Lang.en, true, Lang.ru), (Start().CurrentLanguage, loaded, Persistence.Lang));
        rig.TakeError("Can't load locale ru. Try to load English");

        Write("en", table);
        rig.Restart();
        Assert.Equal(("SID_HI", false), (Start().Get("SID_HI"), loaded));
    }

    [Fact]
    public void A_language_change_reaches_hidden_labels()
    {
        Locale locale = Start();
        Label label = Element("Greeting", new Label { Text = "SID_HI" }).With(new LocaleText { IsCheckForNewline = true });
        rig.Scene.Add(Element("Canvas", new Canvas()).Tagged(UIManager.MainCanvasTag).Holding(label));
        rig.Step();
        Assert.Equal("Hi\nthere", label.Text);

        // The label is hidden before the change, so it shows the new text only if inactive objects
        // are reached as well.
        label.SetObjectActive(false);
        locale.ChangeLanguage(Lang.ru);
        rig.Step(2);
        Assert.Equal(("Привет", Lang.ru), (label.Text, Persistence.Lang));
    }

    /// <summary>
    /// 90061 s is one day, one hour, one minute and one second. Of 45.9 the fraction is dropped,
    /// but 59.9996 is close enough to count as a full minute, and negative durations show as zero.
    /// </summary>
    [Theory]
    [InlineData(90061, "01d 01h", "01d 01h 01m 01s", "1d 1h", "1d", "01:01:01:01")]
    [InlineData(3725, "01h 02m", "01h 02m 05s", "1h 2m", "1h", "01:02:05")]
    [InlineData(59.9996, "01m 00s", "00h 01m 00s", "1m 0s", "1m", "01:00")]
    [InlineData(45.9, "00m 45s", "00h 00m 45s", "0m 45s", "45s", "00:45")]
    [InlineData(-5, "00m 00s", "00h 00m 00s", "0m 0s", "0s", "00:00")]
    public void Durations_as_texts(double seconds, string brief, string full, string unpadded, string single, string clock)
    {
        Assert.Equal(brief, TimerFormat.ShortTime(seconds));
        Assert.Equal(full, TimerFormat.LongTime(seconds));
        Assert.Equal(unpadded, TimerFormat.ShortTime_ZeroesFree(seconds));
        Assert.Equal(single, TimerFormat.OneDigitTime(seconds));
        Assert.Equal(clock, TimerFormat.TimeWithoutLocale(seconds));
    }

    private void Write(string language, string json) => content.Write($"locale/Locale_{language}.json", json);

    private Locale Start()
    {
        Locale locale = rig.Scene.Add(Node("Locale", new Locale()));
        // The handler goes on before Init, so that the result cannot be missed.
        locale.OnInitDone += result => loaded = result;
        locale.Init();
        // Init may finish some frames later; Locale.I turning into this instance marks the end of
        // loading, whether or not it succeeded.
        rig.RunUntil(() => Locale.I == locale, withinSeconds: 1);
        return locale;
    }
}
