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
    public void A_damaged_file_is_kept_aside_and_the_backup_loaded(string damage)
    {
        byte[] bytes = Encoding.Latin1.GetBytes(damage);
        File.WriteAllBytes(Main, bytes);
        File.WriteAllText(Main + ".bak", "{\"step\": 1}");

        Assert.Equal(1.0, Load()["step"]);
        Assert.Equal(bytes, File.ReadAllBytes(Main + ".damaged-1"));
        Assert.Contains(log.Entries, entry => entry.Message.Contains("prefs.json.damaged-1"));

        // Neither a start that saved nothing nor the next save may cost the only good state.
        using PreferenceFile file = Open();
        SaveStep(file, 2);
        Assert.Equal("{\"step\": 1}", File.ReadAllText(Main + ".bak"));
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
    }

    [Fact]
    public void A_failing_disk_is_reported_once_leaves_the_old_file_and_is_tried_again()
    {
        using PreferenceFile file = Open();
        SaveStep(file, 1);

        // A folder in the way stops the write for every user; permissions would not stop an administrator.
        Directory.CreateDirectory(Main + ".tmp");
        SaveStep(file, 2);
        SaveStep(file, 3);
        Assert.Contains("Unable to save", Assert.Single(log.Entries).Message);
        Assert.Equal(1.0, Load()["step"]);

        Directory.Delete(Main + ".tmp");
        SaveStep(file, 4);
        Assert.Equal(4.0, Load()["step"]);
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
        var file = new PreferenceFile(folder.Root, log);
        file.Load();
        return file;
    }

    private IReadOnlyDictionary<string, object> Load() => new PreferenceFile(folder.Root, log).Load();
}
