using Kestrel.Desktop;

namespace Kestrel.Tests;

/// <summary>
/// How a run ends: the preferences have their last try once, and only then is the exit code decided; a fault is kept whole
/// in the log and shown to the player, whatever it cost.
/// </summary>
public sealed class QuitTests : IDisposable
{
    private const string Quits = "The game quits.";
    private const string Saved = "Progress is saved again.";
    private const string Lost = "The game quits with its latest progress unsaved, because prefs.json.tmp there is a folder.";
    private const string Fault = "The game stops on a fault: System.InvalidOperationException: The loop broke.";

    private const string Shown = "Kestrel Holdfast stops on a fault: The loop broke. The whole of it is in LOG.";
    private const string Refused = "Kestrel Holdfast cannot start: The driver has gone.";

    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();
    private readonly List<string> shown = [];

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The disk during play works, fails, or fails and works again before the quit; play returns, faults or refuses to go
    /// on. The exit code is null where the fault goes on to end the process, or the refusal to be told as at a start. What
    /// the player is shown comes last.
    /// </summary>
    public static TheoryData<string, string, int?, string[], string?> Ends => new()
    {
        { "works", "returns", 0, [Quits], null },
        { "fails", "returns", 3, [Lost], null },
        { "mends", "returns", 0, [Saved, Quits], null },
        { "works", "faults", null, [Fault], Shown },
        { "fails", "faults", 3, [Fault, Lost], $"{Shown} {Lost}" },
        { "mends", "faults", null, [Saved, Fault], Shown },
        { "works", "refuses", null, [], null },
        { "fails", "refuses", 3, [Lost, Refused], Refused },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void The_exit_code_is_decided_after_the_last_try_however_play_ends(
        string disk, string ends, int? code, string[] told, string? seen)
    {
        string draft = folder["prefs.json.tmp"];
        var preferences = new PreferenceFile(folder.Root, log) { RetryDelay = TimeSpan.FromHours(1) };
        Exception broke = ends == "refuses"
            ? new StartException("The driver has gone.")
            : new InvalidOperationException("The loop broke.");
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
            if (ends != "returns")
                throw broke;
        }

        var ending = new Quit(preferences, log, shown.Add, "LOG");
        if (code is null)
            Assert.Same(broke, Assert.ThrowsAny<Exception>(() => ending.After(Play)));
        else
            Assert.Equal(code, ending.After(Play));

        string[] quit = [.. log.Entries.Skip(played).Select(entry => entry.Message)];
        Assert.Equal(told.Length, quit.Length);
        Assert.All(told.Zip(quit), line => Assert.StartsWith(line.First, line.Second));
        Assert.Equal(disk != "fails", File.Exists(folder["prefs.json"]));
        Assert.Equal(seen is null ? [] : [seen], shown);
        if (ends == "faults")
        {
            string logged = Assert.Single(log.Entries, entry => entry.Message.StartsWith(Fault)).Message;
            Assert.Contains(nameof(The_exit_code_is_decided_after_the_last_try_however_play_ends), logged);
        }
    }

    /// <summary>A fault on the way out of the process can be told from two places: the thread where it arose, and play.</summary>
    [Fact]
    public void A_fault_told_where_it_arose_is_not_told_again_on_the_way_out()
    {
        var preferences = new PreferenceFile(folder.Root, log);
        var broke = new InvalidOperationException("The loop broke.");
        var ending = new Quit(preferences, log, shown.Add, "LOG");

        ending.Tell(broke);
        Assert.Same(broke, Assert.Throws<InvalidOperationException>(() => ending.After(() => throw broke)));

        Assert.Equal([Shown], shown);
        Assert.Single(log.Entries, entry => entry.Message.StartsWith(Fault));
    }
}
