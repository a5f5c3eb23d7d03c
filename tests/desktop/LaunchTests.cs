/*
 * Checks how command lines are parsed and how the game reports that it cannot start. The option
 * tests call Options.Run directly with a callback in place of the game. The others start the built
 * executable through Refusal, which insists on exit code 1 and a single line on standard error,
 * and returns that line for comparison.
 */
using System.Diagnostics;
using Kestrel.Desktop;

namespace Kestrel.Tests;

/// <summary>The command line, and the ways in which the executable refuses to start.</summary>
public sealed class LaunchTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each one starts with an empty folder of
    /// its own.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Options_reach_the_game()
    {
        Options? seen = null;
        string[] args = ["--size", "800x600", "--seed", "-5", "--data-dir", folder.Root];
        // The callback stores what it is given and returns 0. The seed of -5 shows that a value
        // may begin with a dash.
        Options.Run(args, options => (seen = options) is null ? 1 : 0, TextWriter.Null, TextWriter.Null);

        Assert.Equal(new Options(folder.Root, new Int2(800, 600), -5), seen);
    }

    /// <summary>
    /// The cases cover malformed values, a last option without its value, even if it was given
    /// properly before, and an unknown option.
    /// </summary>
    [Theory]
    [InlineData("--size needs a size", "--size", "wide")]
    [InlineData("--size needs a size", "--size", "0x0")]
    [InlineData("--size needs a size", "--size", "99999x720")]
    [InlineData("--size needs a size", "--size", "560x760")]
    [InlineData("--size", "--size")]
    [InlineData("--seed needs a whole number.", "--seed", "1.5")]
    [InlineData("--seed needs a whole number.", "--seed", "abc")]
    [InlineData("--data-dir needs a folder.", "--data-dir", "")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("--data-dir needs a value: DIR.", "--data-dir", "D", "--data-dir")]
    [InlineData("--seed needs a value: N.", "--seed", "1", "--size", "800x600", "--seed")]
    [InlineData("--fullscreen", "--fullscreen")]
    public void A_bad_option_gets_one_line_of_help_that_names_it(string complaint, params string[] args)
    {
        var errors = new StringWriter();

        // The callback would return 0, so any other result comes from the refusal itself.
        Assert.NotEqual(0, Options.Run(args, _ => 0, TextWriter.Null, errors));
        // A stack trace would fail here for its many lines.
        string said = Assert.Single(errors.ToString().Trim().Split('\n'));
        Assert.Contains("--size WxH", said);
        Assert.Contains(complaint, said);
        Assert.DoesNotContain("System.", said);
    }

    /// <summary>The folders that a refused start made, however deep, are taken back.</summary>
    [Theory]
    [InlineData("no-such-driver", "no display")]
    [InlineData("dummy", "OpenGL 3.3")]
    public void Without_a_display_or_GL_it_says_so_in_one_line(string videoDriver, string complaint)
    {
        // SDL's dummy driver stands in for a display but offers no OpenGL, so that case gets
        // further than the unknown driver.
        Assert.Contains(complaint, Refusal(videoDriver, folder["new/deeper/still"]));
        Assert.Empty(Directory.GetFileSystemEntries(folder.Root));
    }

    /// <summary>The player who started the game from the desktop is shown the sentence that standard error gets.</summary>
    [Fact]
    public void A_second_copy_refuses_in_one_line_which_the_player_is_shown()
    {
        var shown = new List<string>();
        // This process holds the lock while the other one tries the same folder.
        using (FolderLock.Take(folder.Root))
        {
            string refusal = Refusal("dummy", folder.Root);
            Assert.Contains("already running", refusal);
            // The lock also counts against a second run inside this process. The list takes the
            // place of the message box, and its one entry must equal what the other process wrote.
            Assert.Equal(1, Application.Run(new Options(folder.Root, null, 1), shown.Add));
            Assert.Equal([refusal], shown);
        }
    }

    private static string Refusal(string videoDriver, string dataFolder)
    {
        string executable = Path.Combine(AppContext.BaseDirectory, "KestrelHoldfast.dll");
        using Process game = Process.Start(new ProcessStartInfo("dotnet", [executable, "--data-dir", dataFolder])
        {
            Environment = { ["SDL_VIDEO_DRIVER"] = videoDriver, [ErrorBox.Suppressing] = "1" },
            RedirectStandardError = true,
        })!;
        // A game that did start is killed after a minute; its exit code is then not 1, and the
        // check below fails.
        if (!game.WaitForExit(TimeSpan.FromMinutes(1)))
            game.Kill();

        string said = game.StandardError.ReadToEnd();
        Assert.Equal(1, game.ExitCode);
        return Assert.Single(said.Trim().Split('\n'));
    }
}
