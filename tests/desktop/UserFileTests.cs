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
        using (FolderLock.Take(folder["new"]))
            Assert.Throws<StartException>(() => FolderLock.Take(folder["new"]));
        FolderLock.Take(folder["new"]).Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_refused_and_a_failing_save_is_still_seen_on_the_console()
    {
        File.WriteAllText(folder["file"], "");
        string impossible = folder["file/data"];
        var console = new StringWriter();

        var refusal = Assert.Throws<StartException>(() => FolderLock.Take(impossible));
        Assert.Equal($"Progress cannot be saved in {impossible}: {folder["file"]} is a file, not a folder.", refusal.Message);
        using (var preferences = new PreferenceFile(impossible, new FileLog(new LineFiles(impossible), console)))
        using (var runtime = new Runtime(new Host { PreferenceFile = preferences }))
        {
            for (int step = 0; step < 3; step++)
            {
                runtime.Preferences.SetInt("step", step);
                runtime.Step();
            }
        }

        Assert.Contains("Unable to save", Assert.Single(console.ToString().Trim().Split('\n')));
    }

    [Fact]
    public void A_log_stays_bounded_and_keeps_its_newest_lines()
    {
        var files = new LineFiles(folder.Root, bytesPerFile: 100);
        for (int line = 0; line < 200; line++)
            files.TryAppend("game.log", $"line {line}");

        Assert.InRange(Directory.GetFiles(folder.Root).Sum(file => new FileInfo(file).Length), 100, 220);
        Assert.Equal("line 199", File.ReadLines(folder["game.log"]).Last());
    }
}
