using System.Security.Cryptography;
using System.Text;
using Kestrel.Desktop;

namespace Kestrel.Tests;

/// <summary>The saved preferences against damaged files and failing disks.</summary>
public sealed class PreferenceFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();

    private string Main => folder["prefs.json"];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Numbers_and_texts_come_back_and_the_state_before_is_the_backup()
    {
        using (PreferenceFile file = Open())
        {
            SaveStep(file, 1);
            file.Save(new Dictionary<string, object> { ["name"] = "Сокол \"1\"", ["volume"] = 0.1, ["broken"] = double.NaN });
        }

        Assert.Equal(new Dictionary<string, object> { ["name"] = "Сокол \"1\"", ["volume"] = 0.1 }, Load());
        Assert.Contains("\"step\": 1", File.ReadAllText(Main + ".bak"));
        Assert.Empty(log.Entries);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"step\": 2, \"na")]
    [InlineData("\0\u0001\u00ff\u00fe")]
    [InlineData("{\"name\": \"\u00ff\"}")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("{\"step\": 2, \"Inventory_cr\": true}")]
    [InlineData("{\"step\": 2, \"Inventory_cr\": null}")]
    [InlineData("{\"step\": 2, \"Inventory_cr\": {\"Data\": 1}}")]
    [InlineData("{\"UserData_cr\": [], \"Inventory_cr\": false, \"LootBoxesKey_cr\": 1e999}")]
    public void A_damaged_file_is_kept_aside_and_the_backup_loaded(string damage)
    {
        byte[] bytes = Encoding.Latin1.GetBytes(damage);
        File.WriteAllBytes(Main, bytes);
        File.WriteAllText(Main + ".bak", "{\"step\": 1}");

        Assert.Equal(1.0, Load()["step"]);
        Assert.Equal(bytes, File.ReadAllBytes(Main + ".damaged-1"));
        Assert.Contains("kept as prefs.json.damaged-1 and prefs.json.bak is loaded instead", Assert.Single(log.Entries).Message);

        // Neither a start that saved nothing nor the next save may cost the only good state.
        using PreferenceFile file = Open();
        SaveStep(file, 2);
        Assert.Equal("{\"step\": 1}", File.ReadAllText(Main + ".bak"));
    }

    /// <summary>The newer file is given up only for a record that it cannot give; whichever file has a flaw is kept.</summary>
    [Theory]
    [InlineData("{\"step\": 2, \"Extra\": null}", "{\"step\": 1}", "prefs.json.damaged-1")]
    [InlineData("{\"step\": 2, \"Extra\": [1], \"Other\": {}}", "{\"step\": 1}", "prefs.json.damaged-1")]
    [InlineData("{\"step\": 2}", "{\"step\": 1, \"na", "prefs.json.bak.damaged-1")]
    [InlineData("{\"step\": 2}", "{\"step\": 1, \"Inventory_cr\": true}", "prefs.json.bak.damaged-1")]
    [InlineData("{", "{\"step\": 2, \"Extra\": null}", "prefs.json.bak.damaged-1")]
    public void A_flaw_that_costs_no_record_keeps_the_newer_progress_and_a_copy(string main, string backup, string kept)
    {
        File.WriteAllText(Main, main);
        File.WriteAllText(Main + ".bak", backup);

        Assert.Equal(2.0, Load()["step"]);
        Assert.Contains(log.Entries, entry => entry.Message.Contains($"kept as {kept} and"));

        // A kill now still finds the newer progress, and the next save keeps the copy.
        Assert.Equal(2.0, Load()["step"]);
        using PreferenceFile file = Open();
        SaveStep(file, 3);
        Assert.Equal(kept.StartsWith("prefs.json.bak", StringComparison.Ordinal) ? backup : main, File.ReadAllText(folder[kept]));
    }

    [Fact]
    public void Bad_starts_over_and_over_keep_the_newest_three_copies_and_tell_which_is_given_up()
    {
        for (int start = 1; start <= 5; start++)
        {
            File.WriteAllText(Main, $"{{\"cut {start}");
            Load();
        }

        string[] kept = ["prefs.json.damaged-3", "prefs.json.damaged-4", "prefs.json.damaged-5"];
        Assert.Equal(kept, Directory.GetFiles(folder.Root).Select(Path.GetFileName).Order());
        Assert.Equal("{\"cut 5", File.ReadAllText(folder[kept[^1]]));
        Assert.EndsWith("; prefs.json.damaged-2, the oldest copy, is given up.", log.Entries[^1].Message);

        using PreferenceFile file = Open();
        for (int step = 0; step < 5; step++)
        {
            SaveStep(file, step);
            file.KeepCopy();
            file.Flush();
        }

        Assert.Equal(3, Directory.GetFiles(folder.Root, "prefs.json.kept-*").Length);
        Assert.Contains(log.Entries, entry => entry.Message.StartsWith("Of the copies kept aside, prefs.json.kept-"));
    }

    /// <summary>
    /// Signs that a writer might escape take six bytes for one, so a profile that read well could come back too large to read.
    /// Past the bound, the largest new value keeps its last saved form, or is left out; the rest goes on being saved.
    /// </summary>
    [Fact]
    public void What_is_saved_is_as_large_as_its_text_and_never_larger_than_a_start_reads()
    {
        string signs = new string('+', 2 << 20) + "<>&'Сокол😀";
        int length = Encoding.UTF8.GetByteCount(signs);
        using PreferenceFile file = Open();
        file.Save(new Dictionary<string, object> { ["signs"] = signs, ["step"] = 1.0 });
        file.Flush();
        Assert.InRange(new FileInfo(Main).Length, length, length + 100);

        string controls = new('\u0001', 2 << 20);
        for (double step = 2; step <= 3; step++)
        {
            file.Save(new Dictionary<string, object> { ["signs"] = controls, ["more"] = controls, ["step"] = step });
            file.Flush();
            Assert.InRange(new FileInfo(Main).Length, 0, PreferenceFile.LargestFile);
        }

        Assert.Equal(new Dictionary<string, object> { ["signs"] = signs, ["step"] = 3.0 }, Load());
        const string Told = "Unable to keep \"{0}\", because it would make prefs.json larger than any profile (8 MB), so {1}.";
        string[] told =
        [
            string.Format(Told, "signs", "its last saved value is kept"),
            string.Format(Told, "more", "it is left out"),
        ];
        Assert.Equal(told, log.Entries.Select(entry => entry.Message));
    }

    /// <summary>
    /// Stray keys that the game never asks for go first, all of them before any of its own, so the inventory bought last is
    /// what the disk keeps. Where the game's own alone pass the bound, the loss is shown and the quit reports it. The
    /// bytes are counted so that the state before the last save is at the bound exactly, or over it by its own.
    /// </summary>
    [Theory]
    [InlineData(80_000, 90, 1_000, 0, true)]
    [InlineData(400_000, 8, 1_000, 0, true)]
    [InlineData(40_000, 8, 8_000_000, 0, true)]
    [InlineData(1, 8, (int)PreferenceFile.LargestFile, 0, false)]
    [InlineData(0, 0, (int)PreferenceFile.LargestFile + 1, 1, false)]
    public void At_the_bound_what_the_game_does_not_read_goes_before_what_it_does(
        int strays, int straySize, int recordSize, int over, bool fits)
    {
        var values = new Dictionary<string, object> { ["Visits"] = 9.0, ["Inventory_cr"] = "" };
        for (int stray = 0; stray < strays; stray++)
            values[$"stray {stray:D6}"] = new string('s', straySize);
        long room = PreferenceFile.LargestFile - PreferenceJson.Write(values, isIndented: false).Length + over;
        values["Inventory_cr"] = new string('o', (int)Math.Clamp(room, 0, recordSize));
        HashSet<string> asked = ["Visits"];

        using PreferenceFile file = Open();
        ((IPreferenceFile)file).Save(values, asked);
        file.Flush();
        var bought = new Dictionary<string, object>(values) { ["Visits"] = 10.0, ["Inventory_cr"] = new string('n', recordSize) };
        ((IPreferenceFile)file).Save(bought, asked);
        file.Flush();

        IReadOnlyDictionary<string, object> saved = Load();
        Assert.InRange(new FileInfo(Main).Length, 0, PreferenceFile.LargestFile);
        Assert.Equal(10.0, saved["Visits"]);
        Assert.Equal(fits, saved.GetValueOrDefault("Inventory_cr") is string { Length: > 0 } kept && kept[0] == 'n');
        Assert.Equal(!fits, file.IsFailing);
        Assert.Equal(!fits, file.HasUnsaved);
        if (strays > 0)
            Assert.Contains(log.Entries, entry => entry.Message.Contains("that the game does not read (\"stray"));
        if (!fits)
            Assert.Contains("larger than any profile (8 MB)", file.Problem);
    }

    /// <summary>A file that a start read, 4 bytes under the bound, fits again once it is written without indentation.</summary>
    [Fact]
    public void A_profile_just_under_the_bound_is_saved_whole()
    {
        string text = new('x', (int)PreferenceFile.LargestFile - 24);
        var values = new Dictionary<string, object> { ["a"] = text, ["b"] = 1.0 };
        File.WriteAllText(Main, System.Text.Json.JsonSerializer.Serialize(values).Replace("}", ",\"c\":2}"));
        Assert.Equal(PreferenceFile.LargestFile - 4, new FileInfo(Main).Length);
        values["c"] = 3.0;

        using (PreferenceFile file = Open())
        {
            file.Save(values);
            file.Flush();
        }

        Assert.Equal(values, Load());
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Peeking_tells_of_a_damaged_file_and_changes_nothing()
    {
        File.WriteAllText(Main, "{\"cut");
        File.WriteAllText(Main + ".bak", "{\"step\": 1}");

        Assert.Equal(1.0, new PreferenceFile(folder.Root, log).Peek()["step"]);
        string told = Assert.Single(log.Entries).Message;
        Assert.Equal("Unable to read prefs.json in full, because it is not a whole JSON object.", told);
        Assert.Equal(["prefs.json", "prefs.json.bak"], Directory.GetFiles(folder.Root).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void With_both_files_damaged_the_game_starts_afresh_and_earlier_rescues_stay()
    {
        File.WriteAllText(Main + ".damaged-1", "earlier");
        File.WriteAllText(Main, "{");
        File.WriteAllText(Main + ".bak", "}");

        Assert.Empty(Load());
        IEnumerable<string> kept = Directory.GetFiles(folder.Root).Select(File.ReadAllText);
        Assert.Equal(["earlier", "{", "}"], kept.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_value_of_the_wrong_type_counts_as_absent()
    {
        File.WriteAllText(Main, """{"a": true, "b": null, "c": [1], "d": {"e": 1}, "f": 1e999, "text": "7", "number": 7}""");
        using var file = new PreferenceFile(folder.Root, log);
        using var runtime = new Runtime(new Host { PreferenceFile = file });

        Assert.All(["a", "b", "c", "d", "e", "f", "text"], (string key) => Assert.Equal(-1, runtime.Preferences.GetInt(key, -1)));
        Assert.Equal("none", runtime.Preferences.GetText("number", "none"));
        Assert.Equal(7, runtime.Preferences.GetInt("number"));

        runtime.Preferences.SetInt("number", 8);
        runtime.Step();
        file.Flush();
        Assert.Contains("\"a\": true", File.ReadAllText(Main + ".damaged-1"));
        Assert.Contains("\"a\" is true, \"b\" is null, \"c\" is a list and 2 more", Assert.Single(log.Entries).Message);
    }

    public static TheoryData<string, string, string> NotFiles => new()
    {
        { "prefs.json", "link", "it is a link to /dev/zero" },
        { "prefs.json", "pipe", "it is a pipe or a device" },
        { "prefs.json", "folder", "it is a folder" },
        { "prefs.json", "huge", "it is 8.000001 MB, larger than any profile" },
        { "prefs.json", "8.10 MB", "it is 8.1 MB, larger than any profile" },
        { "prefs.json", "dangling link", "it is a link to" },
        { "prefs.json", "hard link", "it is one of 2 names of one file, not a file of its own" },
        { "prefs.json.bak", "link", "it is a link to /dev/zero" },
        { "prefs.json.bak", "hard link", "it is one of 2 names of one file, not a file of its own" },
        { "prefs.json.bak", "pipe", "it is a pipe or a device" },
        { "prefs.json.bak", "folder", "it is a folder" },
    };

    /// <summary>
    /// Reading a link to a device would never end, and opening a pipe waits for a writer that never comes. The file that
    /// reads is loaded, and saves go on past what was in the way.
    /// </summary>
    [Theory]
    [MemberData(nameof(NotFiles))]
    public async Task What_is_not_a_regular_file_of_sane_size_is_not_read_but_moved_aside(
        string name, string kind, string complaint)
    {
        string other = name == "prefs.json" ? Main + ".bak" : Main;
        File.WriteAllText(other, "{\"step\": 1}");
        folder.PutNoFile(kind, folder[name]);

        IReadOnlyDictionary<string, object> loaded = await LoadPromptly();
        Assert.Equal(1.0, loaded["step"]);
        Assert.Contains(complaint, Assert.Single(log.Entries).Message);
        Assert.True(FileKind.Exists(folder[name + ".damaged-1"]));
        Assert.False(Path.Exists(folder[name]));

        using PreferenceFile file = Open();
        SaveStep(file, 2);
        SaveStep(file, 3);
        Assert.False(file.IsFailing);
        Assert.Equal(3.0, Load()["step"]);
        Assert.False(File.Exists(folder["nowhere"]));
        if (File.Exists(folder["elsewhere"]))
            Assert.Equal("untouched", File.ReadAllText(folder["elsewhere"]));
    }

    /// <summary>
    /// What stands among the copies is told by its number: one that the game could not have given is passed over, and what
    /// is said to be given up is gone, a folder too. Each row is two damaged starts; a name that ends in "/" is a folder.
    /// </summary>
    [Theory]
    [InlineData("", "damaged-1 damaged-2", "")]
    [InlineData("damaged-2147483647", "damaged-1 damaged-2 damaged-2147483647", "")]
    [InlineData("damaged-99999999999 damaged-007 damaged-x", "damaged-007 damaged-1 damaged-2 damaged-99999999999 damaged-x", "")]
    [InlineData("damaged-1/ damaged-2 damaged-3", "damaged-3 damaged-4 damaged-5", "damaged-1, damaged-2")]
    [InlineData("damaged-5 damaged-9/", "damaged-10 damaged-11 damaged-9", "damaged-5")]
    public void Copies_are_numbered_after_the_newest_that_the_game_gave_and_the_given_up_are_gone(
        string planted, string remaining, string givenUp)
    {
        foreach (string name in planted.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (name.EndsWith('/'))
                folder.Write($"prefs.json.{name}inside", "not the game's");
            else
                File.WriteAllText(folder[$"prefs.json.{name}"], "planted");
        }

        for (int start = 1; start <= 2; start++)
        {
            File.WriteAllText(Main, $"{{\"cut {start}");
            using PreferenceFile file = Open();
            SaveStep(file, start);
            Assert.False(file.IsFailing);
        }

        string[] entries = [.. Directory.GetFileSystemEntries(folder.Root, "*damaged*").Select(Path.GetFileName).Order()!];
        Assert.Equal(remaining.Split(' ').Select(name => $"prefs.json.{name}").Order(), entries);
        Assert.Equal(2.0, Load()["step"]);
        foreach (string copy in givenUp.Split(", ", StringSplitOptions.RemoveEmptyEntries))
            Assert.Contains(log.Entries, entry => entry.Message.Contains($"prefs.json.{copy}") && entry.Message.Contains("given up"));
    }

    /// <summary>A start with no backup takes what it cannot read from the newest copy kept aside, as it would from a backup.</summary>
    [Fact]
    public void Without_a_backup_the_newest_copy_kept_aside_stands_in_for_it()
    {
        File.WriteAllText(Main, "{\"record\": \"scrambled otherwise\"}");
        File.WriteAllText(Main + ".kept-0000000a", "{\"record\": \"older\"}");
        File.WriteAllText(Main + ".kept-0000000b", "{\"record\": \"readable\"}");
        File.SetLastWriteTimeUtc(Main + ".kept-0000000a", DateTime.UtcNow.AddHours(-1));

        using PreferenceFile file = Open();
        Assert.Equal("readable", file.LoadBackup()["record"]);
    }

    [Fact]
    public async Task A_backup_that_is_no_file_does_not_stop_a_start_afresh()
    {
        File.WriteAllText(Main, "{");
        folder.PutNoFile("pipe", Main + ".bak");

        Assert.Empty(await LoadPromptly());
        Assert.All(log.Entries, entry => Assert.EndsWith("the game starts afresh.", entry.Message));
        string[] kept = ["prefs.json.bak.damaged-1", "prefs.json.damaged-1"];
        Assert.Equal(kept, Directory.GetFiles(folder.Root).Select(Path.GetFileName).Order());
    }

    /// <summary>A state made up because a record could not be read must not push the good backup out.</summary>
    [Fact]
    public void After_a_copy_is_kept_the_backup_stays_for_the_rest_of_the_run()
    {
        File.WriteAllText(Main + ".bak", "{\"step\": 0}");
        File.WriteAllText(Main, "{\"step\": 1}");
        using PreferenceFile file = Open();
        Assert.Equal(0.0, file.LoadBackup()["step"]);

        string kept = file.KeepCopy();
        SaveStep(file, 2);
        SaveStep(file, 3);
        Assert.Equal("{\"step\": 0}", File.ReadAllText(Main + ".bak"));
        Assert.Equal("{\"step\": 1}", File.ReadAllText(folder[kept]));
        Assert.Equal(3.0, Load()["step"]);
    }

    [Fact]
    public void A_failing_disk_is_reported_once_leaves_the_old_file_and_is_tried_again_by_itself()
    {
        using PreferenceFile file = Open();
        SaveStep(file, 1);

        // A folder in the way stops the write for every user; permissions would not stop an administrator.
        Directory.CreateDirectory(Main + ".tmp");
        SaveStep(file, 2);
        SaveStep(file, 3);
        Assert.Contains("Unable to save progress, because prefs.json.tmp there is a folder", Assert.Single(log.Entries).Message);
        Assert.True(file.IsFailing && file.HasUnsaved);
        Assert.Equal(1.0, Load()["step"]);

        Directory.Delete(Main + ".tmp");
        Assert.True(SpinWait.SpinUntil(() => !file.IsFailing, TimeSpan.FromSeconds(20)));
        Assert.False(file.HasUnsaved);
        Assert.Equal(3.0, Load()["step"]);
    }

    /// <summary>
    /// The folder's lock is let go once the preferences are disposed, so a retry that had begun by then must be over first:
    /// a write after it could overwrite the progress of the next copy of the game.
    /// </summary>
    [Fact]
    public async Task A_retry_under_way_when_the_file_is_disposed_is_waited_for_and_nothing_is_written_after()
    {
        var retries = new HeldRetries();
        var file = new PreferenceFile(folder.Root, log, retries) { RetryDelay = TimeSpan.FromMilliseconds(1) };
        Directory.CreateDirectory(Main + ".tmp");
        SaveStep(file, 1);
        Assert.True(retries.Begun.Wait(TimeSpan.FromSeconds(20)));

        Task<bool> disposing = Task.Run(() =>
        {
            file.Dispose();
            return File.Exists(Main);
        });

        // Time enough for a dispose that does not wait to be over; the disk then works again for the retry.
        await Task.WhenAny(disposing, Task.Delay(TimeSpan.FromSeconds(1)));
        Directory.Delete(Main + ".tmp");
        retries.Release();
        bool savedWhenDisposed = await disposing.WaitAsync(TimeSpan.FromSeconds(20));
        Assert.True(retries.Ended.Wait(TimeSpan.FromSeconds(20)));
        file.Flush();

        Assert.Equal(savedWhenDisposed, File.Exists(Main));
        Assert.True(savedWhenDisposed);
        Assert.False(file.HasUnsaved);
    }

    [Fact]
    public void Disposing_twice_gives_a_failed_state_its_last_try_once()
    {
        var file = new PreferenceFile(folder.Root, log) { RetryDelay = TimeSpan.FromHours(1) };
        Directory.CreateDirectory(Main + ".tmp");
        SaveStep(file, 1);
        file.Dispose();
        Directory.Delete(Main + ".tmp");

        file.Dispose();
        file.Flush();
        Assert.True(file.HasUnsaved);
        Assert.False(File.Exists(Main));
    }

    [Fact]
    public void A_save_never_writes_through_a_link_that_stands_where_it_writes_first()
    {
        File.WriteAllText(folder["elsewhere"], "untouched");
        File.CreateSymbolicLink(Main + ".tmp", folder["elsewhere"]);
        using PreferenceFile file = Open();
        SaveStep(file, 1);

        Assert.Equal("untouched", File.ReadAllText(folder["elsewhere"]));
        Assert.Equal(1.0, Load()["step"]);
    }

    [Fact]
    public void A_copy_asked_for_is_made_before_the_next_save_even_if_the_disk_failed_at_first()
    {
        File.WriteAllText(Main, "{\"record\": \"unreadable\"}");
        using PreferenceFile file = Open();
        Directory.CreateDirectory(Main + ".tmp");
        file.KeepCopy();
        file.KeepCopy();
        file.Flush();
        Directory.Delete(Main + ".tmp");
        SaveStep(file, 1);

        Assert.Contains("unreadable", File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Root, "*.kept-*"))));
    }

    [Fact]
    public void A_folder_where_a_copy_is_to_be_kept_is_moved_aside_and_saves_go_on()
    {
        File.WriteAllText(Main, "{\"record\": \"unreadable\"}");
        using PreferenceFile file = Open();
        string copy = $"prefs.json.kept-{Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(Main)), 0, 4)}";
        Directory.CreateDirectory(folder[copy]);

        Assert.Equal(copy, file.KeepCopy());
        SaveStep(file, 1);
        Assert.False(file.IsFailing);
        Assert.Contains("unreadable", File.ReadAllText(folder[copy]));
        Assert.True(Directory.Exists(folder[copy + ".damaged-1"]));
        Assert.Contains($"so it is kept as {copy}.damaged-1", Assert.Single(log.Entries).Message);
    }

    /// <summary>What a reader finds at some moment is what the next start would find after a kill at that moment.</summary>
    [Fact]
    public void At_every_moment_the_file_holds_one_whole_state()
    {
        using PreferenceFile file = Open();
        SaveStep(file, 0);
        var saver = new Thread(() =>
        {
            for (int step = 1; step <= 60; step++)
                SaveStep(file, step);
        });
        saver.Start();
        do
        {
            using var stream = new FileStream(Main, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            Assert.Matches("""^\{\s*"step": (\d+),\s*"padding": "x+",\s*"again": \1\s*\}$""", reader.ReadToEnd());
        }
        while (saver.IsAlive);
    }

    private static void SaveStep(PreferenceFile file, double step)
    {
        file.Save(new Dictionary<string, object> { ["step"] = step, ["padding"] = new string('x', 20_000), ["again"] = step });
        file.Flush();
    }

    private PreferenceFile Open()
    {
        var file = new PreferenceFile(folder.Root, log) { RetryDelay = TimeSpan.FromMilliseconds(50) };
        file.Load();
        return file;
    }

    private IReadOnlyDictionary<string, object> Load() => new PreferenceFile(folder.Root, log).Load();

    /// <summary>Fails with a timeout where the start would wait on a file for good.</summary>
    private Task<IReadOnlyDictionary<string, object>> LoadPromptly() => Task.Run(Load).WaitAsync(TimeSpan.FromSeconds(20));

    /// <summary>The system's timers, each of whose calls, once begun, waits to be let go.</summary>
    private sealed class HeldRetries : TimeProvider
    {
        private readonly ManualResetEventSlim released = new();

        public ManualResetEventSlim Begun { get; } = new();

        public ManualResetEventSlim Ended { get; } = new();

        public void Release() => released.Set();

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            base.CreateTimer(
                held =>
                {
                    Begun.Set();
                    released.Wait(TimeSpan.FromSeconds(20));
                    callback(held);
                    Ended.Set();
                },
                state,
                dueTime,
                period);
    }
}
