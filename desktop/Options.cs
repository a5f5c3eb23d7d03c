/*
 * Turns the command line into an Options record, hands it to the play callback and returns an exit
 * code. Parsing finishes before anything is played: a mistake found by the parser, or else by
 * Unfinished, is written to the errors writer and gives 2. Otherwise the parsed command is
 * invoked, which either calls play or answers a request such as help.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Kestrel.Desktop;

/// <summary>What the command line asks for.</summary>
/// <param name="Size">Null leaves the window's size to the game.</param>
public sealed record Options(string DataFolder, Int2? Size, long Seed)
{
    /// <summary>
    /// DoNotVerify yields the path even when the folder does not exist yet.
    /// </summary>
    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "KestrelHoldfast");

    /// <summary>Plays with the options given, or answers a request for help or a mistake. Returns the exit code.</summary>
    public static int Run(string[] args, Func<Options, int> play, TextWriter output, TextWriter errors)
    {
        var dataFolder = new Option<string>("--data-dir") { Description = "Keep the user's files here.", HelpName = "DIR" };
        dataFolder.Validators.Add(given =>
        {
            // A following option would otherwise be swallowed as the folder: "--data-dir --seed"
            // is refused here.
            if (given.Tokens is [{ Value: "" or ['-', '-', ..] }])
                given.AddError("--data-dir needs a folder.");
        });
        var size = new SizeOption("The window's size; 1280x720 unless given.");
        var seed = new Option<long?>("--seed")
        {
            Description = "Start the random numbers from this seed.",
            HelpName = "N",
            CustomParser = ParseSeed,
        };

        var command = new RootCommand($"{GameWindow.Title}: a top-down arena shooter.") { dataFolder, size, seed };
        command.SetAction(given => play(new Options(
            Path.GetFullPath(given.GetValue(dataFolder) ?? DefaultDataFolder),
            given.GetValue(size),
            given.GetValue(seed) ?? Random.Shared.NextInt64())));

        // Without a replacer, an argument that begins with "@" is taken literally and not read as
        // a response file.
        ParseResult parsed = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        string? mistake = parsed.Errors is [var first, ..] ? first.Message : Unfinished(args, dataFolder, size, seed);
        if (mistake is not null)
        {
            errors.WriteLine($"{mistake} Options: --data-dir DIR, --size WxH, --seed N, --help, --version");
            return 2;
        }

        // With the library's handler off, an exception thrown by play reaches the caller of Run.
        var invocation = new InvocationConfiguration { Output = output, Error = errors, EnableDefaultExceptionHandler = false };
        return parsed.Invoke(invocation);
    }

    private static long? ParseSeed(ArgumentResult given)
    {
        // Only a leading sign is allowed, so "-5" passes while "1,000", " 7" and numbers beyond 64
        // bits are refused.
        if (long.TryParse(given.Tokens[0].Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long seed))
            return seed;
        given.AddError("--seed needs a whole number.");
        return null;
    }

    /// <summary>An option given again at the end without its value would otherwise pass unnoticed.</summary>
    private static string? Unfinished(string[] args, params Option[] valued)
    {
        // For "--seed 5 --seed" the last argument has nothing after it and matches by name, which
        // gives "--seed needs a value: N."
        for (int i = 0; i < args.Length; i++)
        {
            bool lacksValue = i + 1 == args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal);
            if (lacksValue && Array.Find(valued, option => option.Name == args[i]) is { } option)
                return $"{option.Name} needs a value: {option.HelpName}.";
        }

        return null;
    }
}
