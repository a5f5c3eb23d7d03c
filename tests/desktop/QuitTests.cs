using Kestrel.Desktop;

namespace Kestrel.Tests;

/// <summary>How a run ends: the preferences have their last try once, and only then is the exit code decided.</summary>
public sealed class QuitTests : IDisposable
{
    private const string Quits = "The game quits.";
    private const string Saved = "Progress is saved again.";
    private const string Lost = "The game quits with its latest progress unsaved, because prefs.json.tmp there is a folder.";
    private const string Fault = "The game stops on a fault: System.InvalidOperationException: The loop broke.";

    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The disk during play works, fails, or fails and works again before the quit; play returns or throws. The exit code is
    /// null where the fault goes on to end the process.
    /// </summary>
    public static TheoryData<string, bool, int?, string[]> Ends => new()
    {
        { "works", false, 0, [Quits] },
        { "fails", false, 3, [Lost] },
        { "mends", false, 0, [Saved, Quits] },
        { "works", true, null, [] },
        { "fails", true, 3, [Fault, Lost] },
        { "mends", true, null, [Saved] },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void The_exit_code_is_decided_after_the_last_try_however_play_ends(
        string disk, bool throws, int? code, string[] told)
    {
        string draft = folder["prefs.json.tmp"];
        var preferences = new PreferenceFile(folder.Root, log) { RetryDelay = TimeSpan.FromHours(1) };
        var broke = new InvalidOperationException("The loop broke.");
        int played = 0;
        void Play()
        {
            if (disk != "works")
                Directory.CreateDirectory(draft);
            preferences.Save(new Dictionary<string, object> { ["step"] = 1.0 });
            preferences.Flush();
            if (disk == "mends")
                Directory.Delete(draft);
            played = log.Entries.Count;
            if (throws)
                throw broke;
        }

        if (code is null)
            Assert.Same(broke, Assert.Throws<InvalidOperationException>(() => Application.PlayThenQuit(Play, preferences, log)));
        else
            Assert.Equal(code, Application.PlayThenQuit(Play, preferences, log));

        string[] quit = [.. log.Entries.Skip(played).Select(entry => entry.Message)];
        Assert.Equal(told.Length, quit.Length);
        Assert.All(told.Zip(quit), line => Assert.StartsWith(line.First, line.Second));
        Assert.Equal(disk != "fails", File.Exists(folder["prefs.json"]));
    }
}
