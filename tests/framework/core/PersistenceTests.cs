/*
 * Checks how records are saved, scrambled, read back and recovered through Persistence, and how
 * SaveLoadData writes files. The constructor fixes the installation identifier that goes into the
 * key, so scrambled text can be compared literally. A test saves through Persistence, damages or
 * inspects the raw text through Store, restarts the rig and reads again. StoredJson takes the
 * identifier from the store and not from the constant, so LootBoxTests can use it without setting
 * one.
 */
namespace Kestrel.Tests;

public sealed class PersistenceTests : IDisposable
{
    private const string Installation = "01234567-89ab-cdef-0123-456789abcdef";

    private readonly Rig rig = new();

    /// <summary>
    /// The rig field is initialised before this body runs, so the store is there to write to. The
    /// identifier must be in place before the first save, because it is part of the key.
    /// </summary>
    public PersistenceTests() => Store.SetText("MB280XGHJ", Installation);

    /// <summary>
    /// Looked up at each use and not kept in a field, so it follows Preferences.Current when a
    /// restart replaces it.
    /// </summary>
    private static Preferences Store => Preferences.Current;

    /// <summary>The JSON under a record's key. The suffix is spelt out because stored profiles depend on it.</summary>
    internal static string StoredJson(string key) =>
        XOREncryption.Decrypt(Store.GetText(key + "_cr"), Store.GetText("MB280XGHJ") + "_417hover#!");

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_record_is_its_JSON_scrambled_with_the_installations_key()
    {
        Persistence.SaveEncrypted("Number", 120);
        // The Type mixes Cyrillic, markup characters and an emoji, which JSON writers often
        // escape; the stored text must hold them as they are.
        Persistence.SaveEncrypted("Thing", new Item("Имя +<>&'😀", "A", 1, 2));
        rig.Restart();

        Assert.Equal("AQMC", Store.GetText("Number_cr"));
        Assert.Equal("""{"Type":"Имя +<>&'😀","UID":"A","Amount":1,"MaxAmount":2}""", StoredJson("Thing"));
        Assert.Equal("Имя +<>&'😀", Persistence.GetEncrypted("Thing", new Item()).Type);
        Assert.Equal(-1, Persistence.GetEncrypted("Absent", -1));
    }

    /// <summary>
    /// StoredJson spells out the usual suffix, so it cannot read this record; the key is put
    /// together here from the identifier and the changed setting.
    /// </summary>
    [Fact]
    public void The_key_suffix_is_a_setting()
    {
        rig.Device.Settings[Persistence.KeySuffixSetting] = "_000other?!";
        var item = new Item("Resource", "SOFT", 1);
        Persistence.SaveEncrypted("Thing", item);
        Assert.Equal(RecordJson.Write(item), XOREncryption.Decrypt(Store.GetText("Thing_cr"), Installation + "_000other?!"));
    }

    /// <summary>
    /// The plain text under the bare key wins over the scrambled one (7, not 1), and its unknown
    /// member is ignored. Saving has to delete it, or it would go on hiding newer records.
    /// </summary>
    [Fact]
    public void A_plain_record_is_read_first_and_goes_with_the_next_save()
    {
        Persistence.SaveEncrypted("Thing", new Item { Amount = 1 });
        Store.SetText("Thing", """{"Amount":7,"Retired":true}""");
        Assert.Equal(7, Persistence.GetEncrypted("Thing", new Item()).Amount);

        Persistence.SaveEncrypted("Thing", new Item());
        Assert.False(Store.Has("Thing"));
    }

    /// <summary>
    /// The rows differ in what is left to read. A broken plain record falls through to the
    /// scrambled one, 5; a damaged scrambled text or a changed identifier leaves nothing, so the
    /// caller's default of -1 comes back.
    /// </summary>
    [Theory]
    [InlineData("Thing", "{broken", 5)]
    [InlineData("Thing_cr", "not Base64!", -1)]
    [InlineData("MB280XGHJ", "ffffffff-ffff-ffff-ffff-ffffffffffff", -1)]
    public void An_unreadable_record_counts_as_absent_and_is_kept_aside(string key, string damage, int expected)
    {
        Persistence.SaveEncrypted("Thing", new Item { Amount = 5 });
        Store.SetText(key, damage);
        rig.Restart();

        Assert.Equal(expected, Persistence.GetEncrypted("Thing", new Item { Amount = -1 }).Amount);
        rig.TakeError("");
        // The copy is of the store as it was with the damage in it, so the unreadable text is
        // still there under its own key.
        Assert.Equal(damage, Assert.Single(rig.Store.Copies)[key]);
    }

    /// <summary>
    /// Each row holds the kind of damage, the Amount then read and a part of the logged sentence.
    /// Another suffix gives -1 because the backup was scrambled with the old suffix too, and so
    /// cannot be read either.
    /// </summary>
    public static TheoryData<string, int, string> Unreadable => new()
    {
        {
            "a number", 5, "Unable to read the record \"Thing\", because it is a number where a text belongs, " +
            "so the state that held it is kept as copy 1 and it is taken from the backup."
        },
        {
            "another suffix", -1, "because it does not unscramble into JSON: it is damaged, or the identifier or " +
            "KESTREL_KEY_SUFFIX has changed, so the state that held it is kept as copy 1 and it starts afresh."
        },
        { "another shape", 5, "because its JSON does not have the record's shape, so" },
        { "nothing", 5, "because it is missing, so the state that held it is kept as copy 1 and it is taken from the backup." },
    };

    /// <summary>The backup holds the state before the last save, and so the record as it was then.</summary>
    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_record_that_cannot_be_read_says_why_and_where_it_is_kept_and_comes_from_the_backup_if_it_can(
        string damage, int expected, string sentence)
    {
        Persistence.SaveEncrypted("Thing", new Item { Amount = 5 });
        rig.Restart();
        // A new dictionary, so that the damage done to the live values below does not reach the
        // backup.
        rig.Store.Backup = new Dictionary<string, object>(rig.Store.Values);
        // The array is saved through Persistence, so it unscrambles into valid JSON and fails only
        // on its shape; the other cases fail before that.
        if (damage == "a number")
            Store.SetInt("Thing_cr", 5);
        else if (damage == "another suffix")
            rig.Device.Settings[Persistence.KeySuffixSetting] = "_000other?!";
        else if (damage == "another shape")
            Persistence.SaveEncrypted("Thing", new[] { 1, 2 });
        else
            Store.Delete("Thing_cr");
        rig.Restart();

        Assert.Equal(expected, Persistence.GetEncrypted("Thing", new Item { Amount = -1 }).Amount);
        rig.TakeError(sentence);
        Assert.Single(rig.Store.Copies);
    }

    /// <summary>
    /// A clock set back an hour leaves the last visit in the future: no visit counts, and nothing is written, until the
    /// clock is half an hour past it again.
    /// </summary>
    [Fact]
    public void Visits_half_an_hour_apart_are_counted_by_hour_and_a_clock_set_back_counts_none_twice()
    {
        // With no visits recorded, the answer is 11.
        Assert.Equal(11, Persistence.GetMostVisitedTime());
        // The clock starts at 09:30. Visits count at 09:30 and 10:00, but not at 09:59. Set back
        // to 09:00, the clock counts none, and none at 10:29 either, as the last visit stays
        // 10:00; 10:30 counts again. The spacing comes from the wall clock, the hour counted from
        // the argument.
        foreach ((int minutesLater, int hour) in new[] { (0, 20), (29, 20), (1, 9), (-60, 3), (89, 3), (1, 4) })
        {
            rig.WallClock.Advance(TimeSpan.FromMinutes(minutesLater));
            Persistence.AddVisitedTime(new DateTime(2030, 1, 1, hour, 0, 0));
            if (minutesLater == -60)
                Assert.Equal("05/01/2030 10:00", Store.GetText("LastActiveTime"));
        }

        Assert.Equal("""{"visitedTimes":[0,0,0,0,1,0,0,0,0,1,0,0,0,0,0,0,0,0,0,0,1,0,0,0]}""", Store.GetText("VisitedTime"));
        Assert.Equal("05/01/2030 10:30", Store.GetText("LastActiveTime"));
        // Hours 4, 9 and 20 have one visit each; the earliest wins a tie.
        Assert.Equal(4, Persistence.GetMostVisitedTime());
    }

    /// <summary>
    /// Broken JSON, two hours where 24 belong, and no array at all are handled alike.
    /// </summary>
    [Theory]
    [InlineData("{oops")]
    [InlineData("""{"visitedTimes":[1,2]}""")]
    [InlineData("""{"visitedTimes":null}""")]
    public void A_damaged_histogram_or_date_starts_afresh(string histogram)
    {
        Store.SetText("VisitedTime", histogram);
        // The stored form puts the month first, so 13 makes this date unreadable. The visit below
        // must still be counted.
        Store.SetText("LastActiveTime", "13/01/2030 09:30");
        Assert.Equal(11, Persistence.GetMostVisitedTime());
        rig.TakeError("");

        Persistence.AddVisitedTime(new DateTime(2030, 1, 1, 22, 0, 0));
        rig.TakeError("");
        Assert.Equal(22, Persistence.GetMostVisitedTime());
        Assert.Contains(new LogEntry(LogLevel.Info, "Error parsing Time!"), rig.Log.Entries);
    }

    [Fact]
    public void Files_hold_JSON_and_saving_reports_whether_it_worked()
    {
        using var folder = new TempFolder();
        string path = folder["items/"];
        Assert.True(SaveLoadData.SaveAsJSON(new Item("A", "B", 3), path, "one"));
        Assert.Equal("""{"Type":"A","UID":"B","Amount":3,"MaxAmount":0}""", SaveLoadData.LoadTextFile(path + "one.json"));
        Assert.Equal(3, Assert.Single(SaveLoadData.LoadObjects<Item>(path, "*.json"))!.Amount);
        Assert.Null(SaveLoadData.LoadBytesFromFile("two", path, ".json"));

        // The path runs through one.json as if it were a folder, so the save has to fail; it
        // returns false and logs, and does not throw.
        Assert.False(SaveLoadData.SaveAsJSON(1, path + "one.json/", "beneathAFile"));
        rig.TakeError("Unable to save");
    }
}
