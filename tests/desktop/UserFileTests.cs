/*
 * Tests the lock, the line files and the preference file against real files in a temporary folder,
 * where names are taken by something else, swapped or removed. PutNoFile plants a pipe, link or
 * folder at a name; "elsewhere" and "nowhere" are names outside the data folder that must stay
 * untouched or absent. Calls that might block on a pipe run on another thread under a time limit,
 * so that they fail rather than hang the run. Dispose deletes the folder after each test.
 */
using System.Runtime.InteropServices;
using Kestrel.Desktop;

namespace Kestrel.Tests;

/// <summary>The lock and the logs in the data folder.</summary>
public sealed class UserFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_lock_holds_only_while_its_owner_lives()
    {
        // The second take must fail while the first lock is held; once the using ends, the same
        // name can be taken again.
        using (FolderLock.Take(folder["new"]))
            Assert.Throws<StartException>(() => FolderLock.Take(folder["new"]));
        FolderLock.Take(folder["new"]).Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_refused_and_a_failing_save_is_still_seen_on_the_console()
    {
        // An ordinary file stands where a parent folder is needed, so nothing can be created at
        // file/data.
        File.WriteAllText(folder["file"], "");
        string impossible = folder["file/data"];
        var console = new StringWriter();

        var refusal = Assert.Throws<StartException>(() => FolderLock.Take(impossible));
        Assert.Equal($"Progress cannot be saved in {impossible}: {folder["file"]} is a file, not a folder.", refusal.Message);
        // On Linux /proc belongs to the kernel and accepts no new files, even from root, so this
        // check depends on that system.
        refusal = Assert.Throws<StartException>(() => FolderLock.Take("/proc"));
        Assert.Equal("Progress cannot be saved in /proc: the system lets no file be made there.", refusal.Message);
        // The log is pointed at the same impossible folder, which leaves the console as the place
        // where its message can appear.
        using (var preferences = new PreferenceFile(impossible, new FileLog(new LineFiles(impossible), console)))
        using (var runtime = new Runtime(new Host { PreferenceFile = preferences }))
        {
            for (int step = 0; step < 3; step++)
            {
                runtime.Preferences.SetInt("step", step);
                runtime.Step();
            }
        }

        // Three steps each set a value that cannot be saved, yet a single line is allowed: the
        // failure is not repeated for each step.
        Assert.Contains("Unable to save", Assert.Single(console.ToString().Trim().Split('\n')));
    }

    [Fact]
    public void A_log_stays_bounded_and_keeps_its_newest_lines()
    {
        var files = new LineFiles(folder.Root, bytesPerFile: 100);
        for (int line = 0; line < 200; line++)
            files.TryAppend("game.log", $"line {line}");

        // The 200 lines come to 1690 bytes with their line ends. Two files of about 100 bytes, the
        // current and the old one, are what may remain.
        Assert.InRange(Directory.GetFiles(folder.Root).Sum(file => new FileInfo(file).Length), 100, 220);
        Assert.Equal("line 199", File.ReadLines(folder["game.log"]).Last());
    }

    /// <summary>
    /// Pairs a name with what is planted there. The .old name comes into play when a full log is
    /// moved aside, so its rows need a second line.
    /// </summary>
    public static TheoryData<string, string> NotFiles => new()
    {
        { "game.log", "link out" },
        { "game.log", "dangling link" },
        { "game.log", "pipe" },
        { "game.log", "folder" },
        { "game.log", "hard link" },
        { "analytics.jsonl", "link out" },
        { "analytics.jsonl", "dangling link" },
        { "analytics.jsonl", "pipe" },
        { "analytics.jsonl", "hard link" },
        { "game.log.old", "folder" },
        { "game.log.old", "hard link" },
    };

    /// <summary>
    /// A pipe would hold the game until something reads it, and a link, soft or hard, would carry lines out of the folder.
    /// What stands where a full file goes is moved aside as well, and said so.
    /// </summary>
    [Theory]
    [MemberData(nameof(NotFiles))]
    public async Task What_is_no_file_where_lines_go_is_kept_aside_and_nothing_leaves_the_folder(string name, string kind)
    {
        string data = Directory.CreateDirectory(folder["data"]).FullName;
        folder.PutNoFile(kind, Path.Combine(data, name));
        bool isOld = name.EndsWith(".old", StringComparison.Ordinal);
        string lines = isOld ? name[..^4] : name;
        // With a limit of 4 bytes, the first "line" and its line end, 5 bytes, fill the log, so
        // the second append has to move it to the .old name where the planted thing stands. At the
        // larger limit one line is enough.
        var files = new LineFiles(data, bytesPerFile: isOld ? 4 : 512 * 1024);
        var told = new List<string>();
        files.Tidied += told.Add;

        // Opening a pipe that has no reader can block, hence the other thread and the limit of 20
        // seconds.
        for (int line = 0; line < (isOld ? 2 : 1); line++)
            Assert.True(await Task.Run(() => files.TryAppend(lines, "line")).WaitAsync(TimeSpan.FromSeconds(20)));
        // For an .old name this is the first line, moved there; otherwise it is the line just
        // appended to a new file.
        Assert.Equal("line\n", File.ReadAllText(Path.Combine(data, name)));
        if (kind is "link out" or "hard link")
            Assert.Equal("untouched", File.ReadAllText(folder["elsewhere"]));
        Assert.False(File.Exists(folder["nowhere"]));
        Assert.StartsWith($"{name} was no file that the game made, because it is ", Assert.Single(told));
        string outcome = isOld ? $"{lines} takes its place" : "a new one is begun";
        Assert.Contains($"so it is kept as {name}.damaged-1 and {outcome}.", told[0]);
    }

    /// <summary>
    /// Another process swaps, over and over, a pipe or a dangling link in at a name and a plain file back: each name is opened
    /// once and judged by what was opened, so neither waits on a pipe nor makes a file where a link points.
    /// </summary>
    [Theory]
    [InlineData("prefs.json", "pipe")]
    [InlineData("prefs.json", "dangling link")]
    [InlineData("game.log", "pipe")]
    [InlineData("game.log", "dangling link")]
    public async Task A_name_swapped_as_it_is_opened_never_holds_the_game_nor_leads_out_of_the_folder(string name, string kind)
    {
        string data = Directory.CreateDirectory(folder["data"]).FullName;
        string path = Path.Combine(data, name), swapped = folder["swapped"], plain = folder["plain"];
        using var stop = new CancellationTokenSource();
        var swapper = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                if (kind == "pipe")
                    MakePipe(swapped, 0x1B6);
                else
                    folder.PutNoFile(kind, swapped);
                // The thing is made under a spare name and then moved over the path, so an open
                // never meets it half made. The move also frees the spare name for the next round.
                File.Move(swapped, path, overwrite: true);
                File.WriteAllText(plain, "{\"step\": 1}");
                File.Move(plain, path, overwrite: true);
            }
        });

        var files = new LineFiles(data);
        Task opening = Task.Run(() =>
        {
            // What an attempt returns is not looked at: the test is that all 2000 finish in time
            // and that the link's target is never created.
            for (int attempt = 0; attempt < 2000; attempt++)
            {
                if (name == "game.log")
                    files.TryAppend(name, "line");
                else
                    new PreferenceFile(data, new MemoryLog()).Peek();
            }
        });

        try
        {
            await opening.WaitAsync(TimeSpan.FromSeconds(60));
        }
        finally
        {
            // Done even when the wait has timed out, so that the swapper is not still moving files
            // while the folder is deleted. Awaiting it also brings out an exception of its own.
            await stop.CancelAsync();
            await swapper;
        }

        Assert.False(File.Exists(folder["nowhere"]));
    }

    /// <summary>A start refused on a name too long takes back the folders it made, and names the path once.</summary>
    [Fact]
    public void A_start_refused_takes_back_every_folder_it_made_and_names_the_path_once()
    {
        // Common file systems allow 255 bytes in a name, so the last part of 300 fails when its
        // parents may already have been made.
        string data = Path.Combine(folder["new"], "deeper", new string('n', 300));

        string refusal = Assert.Throws<StartException>(() => DataFolder.Open(data)).Message;
        // A run of four or more n can only be the long name, and the whole run is one match, so
        // two matches would mean that the path was repeated.
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(refusal, "nnnn+"));
        Assert.Equal([], Directory.GetFileSystemEntries(folder.Root));
    }

    [Theory]
    [InlineData("dangling link", "it is a link to")]
    [InlineData("pipe", "it is a pipe or a device, not a file")]
    [InlineData("folder", "it is a folder, not a file")]
    [InlineData("hard link", "it is one of 2 names of one file, not a file of its own")]
    public async Task What_is_no_file_at_the_lock_is_refused_in_one_line_that_names_it(string kind, string complaint)
    {
        folder.PutNoFile(kind, folder["game.lock"]);

        var refusal = await Assert.ThrowsAsync<StartException>(
            () => Task.Run(() => FolderLock.Take(folder.Root)).WaitAsync(TimeSpan.FromSeconds(20)));
        // Matched without a closing bracket, because for a link the text goes on to say where it
        // leads.
        Assert.Contains($"game.lock there cannot be opened ({complaint}", refusal.Message);
        Assert.False(File.Exists(folder["nowhere"]));
    }

    /// <summary>A copy started after the lock was taken away locks a new one; the two must never both save.</summary>
    [Fact]
    public void A_lock_taken_away_is_taken_again_unless_another_copy_has_taken_the_folder()
    {
        var log = new MemoryLog();
        using FolderLock first = FolderLock.Take(folder.Root);
        using var preferences = new PreferenceFile(folder.Root, log) { Lock = first, RetryDelay = TimeSpan.FromHours(1) };
        // The owner still runs when its lock file goes. The save that follows must lock the name
        // again, which the refused take below proves.
        File.Delete(folder["game.lock"]);
        Save(preferences, 1);
        Assert.Contains("game.lock was taken away while the game ran", Assert.Single(log.Entries).Message);
        Assert.Throws<StartException>(() => FolderLock.Take(folder.Root));

        // Now the folder goes as well and another copy takes it first, so the next save of the
        // first copy must fail and leave no profile behind.
        Directory.Delete(folder.Root, recursive: true);
        using FolderLock second = FolderLock.Take(folder.Root);
        Save(preferences, 2);
        Assert.True(preferences.IsFailing);
        Assert.False(File.Exists(folder["prefs.json"]));
        Assert.Contains("was removed while the game ran", log.Entries[^1].Message);
    }

    /// <summary>
    /// Finds the C function mkfifo among the symbols of the running process, so the pipe tests need
    /// a system whose C library exports it.
    /// </summary>
    private static readonly MakesPipe MakePipe = Marshal.GetDelegateForFunctionPointer<MakesPipe>(
        NativeLibrary.GetExport(NativeLibrary.GetMainProgramHandle(), "mkfifo"));

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int MakesPipe([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    private static void Save(PreferenceFile preferences, int step)
    {
        // The flush follows at once so that the tests can look at the disk and the log as soon as
        // this returns.
        preferences.Save(new Dictionary<string, object> { ["step"] = (double)step });
        preferences.Flush();
    }

}
