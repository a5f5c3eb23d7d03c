using System.Security.Cryptography;

namespace Kestrel.Desktop;

/// <summary>
/// Every copy that the game keeps in the data folder instead of destroying it. What stood at a name and could not be used is
/// moved to "NAME.damaged-N", numbered upwards; a state that the game could not read in full is written to
/// "NAME.kept-XXXXXXXX", named by its content. Of each kind and name the newest three stay, so that no loop of bad starts
/// fills a disk, and what is said to be given up is gone.
/// </summary>
internal static class KeptAside
{
    public const int AtMost = 3;

    private const string Damaged = ".damaged-";
    private const string Kept = ".kept-";

    /// <summary>Numbers beyond are not ones that the game gave, and are passed over, so that the next never overflows.</summary>
    private const int LargestNumber = 999_999;

    private const int KeptNameLength = 8;

    /// <summary>
    /// Moves what stands at the file, a link as the link itself, to the next "NAME.damaged-N", and gives up the older copies.
    /// Returns the copy's name and the words that tell what was given up, or null when nothing stood there.
    /// </summary>
    public static (string Aside, string Telling)? MoveAside(string file)
    {
        int[] numbers = [.. Entries(file, Damaged).Select(entry => Number(file, entry)).Where(number => number > 0).Order()];
        int next = numbers.Length > 0 ? numbers[^1] + 1 : 1;
        if (next > LargestNumber)
            throw new IOException($"{Path.GetFileName(file)} has {LargestNumber} copies kept aside");
        string aside = $"{file}{Damaged}{next}";
        if (!Move(file, aside))
            return null;

        string[] older = [.. numbers.Reverse().Skip(AtMost - 1).Select(number => $"{file}{Damaged}{number}")];
        return (Path.GetFileName(aside), Telling(GiveUp(older)));
    }

    /// <summary>The name of the copy of a state, the same for the same content, so that it is kept once however often met.</summary>
    public static string KeptName(string file, byte[] state) =>
        $"{file}{Kept}{Convert.ToHexStringLower(SHA256.HashData(state), 0, KeptNameLength / 2)}";

    /// <summary>
    /// Puts a state, written aside and flushed at <paramref name="fresh"/>, in its place as a copy; what stands at the copy's
    /// name and is no file that the game made is moved aside first. Returns the sentences for the log.
    /// </summary>
    public static List<LogEntry> Keep(string file, string copy, string fresh)
    {
        var told = new List<LogEntry>();
        if (FileKind.Of(copy) is { Flaw: { } flaw } && MoveAside(copy) is var (aside, telling))
            told.Add(new LogEntry(LogLevel.Warning, NoFile(copy, flaw, aside, "a new one is made", telling)));
        File.Move(fresh, copy, overwrite: true);

        string[] older = [.. Copies(file).Where(kept => kept != Path.GetFullPath(copy)).Skip(AtMost - 1)];
        if (GiveUp(older) is { Length: > 0 } givenUp)
            told.Add(new LogEntry(LogLevel.Info, $"Of the copies kept aside, {Naming(givenUp)}."));
        return told;
    }

    /// <summary>The sentence for what stood at a name of the game's and was moved aside.</summary>
    public static string NoFile(string file, string flaw, string aside, string outcome, string telling) =>
        $"{Path.GetFileName(file)} was no file that the game made, because {flaw}, so it is kept as {aside} and {outcome}{telling}.";

    /// <summary>The copies of states kept, the newest first.</summary>
    public static string[] Copies(string file) =>
    [
        .. Entries(file, Kept)
            .Where(entry => entry.Length == file.Length + Kept.Length + KeptNameLength)
            .Select(entry => new FileInfo(entry))
            .OrderByDescending(entry => entry.LastWriteTimeUtc)
            .Select(entry => entry.FullName),
    ];

    /// <summary>The words that a sentence adds for the copies given up; empty when there are none.</summary>
    private static string Telling(string[] givenUp) => givenUp.Length == 0 ? "" : "; " + Naming(givenUp);

    private static string Naming(string[] givenUp) => givenUp.Length == 1
        ? $"{Path.GetFileName(givenUp[0])}, the oldest copy, is given up"
        : $"{string.Join(", ", givenUp.Select(Path.GetFileName))}, the oldest copies, are given up";

    /// <summary>Removes copies, a folder with what is in it; returns those that are gone. One that stays is not named.</summary>
    private static string[] GiveUp(string[] copies)
    {
        var gone = new List<string>();
        foreach (string copy in copies)
        {
            try
            {
                if (FileKind.Of(copy) is { IsFolder: true })
                    Directory.Delete(copy, recursive: true);
                else
                    File.Delete(copy);
                gone.Add(copy);
            }
            catch (Exception error) when (error.IsFileFailure())
            {
                // It stays, and is not said to be given up.
            }
        }

        return [.. gone];
    }

    private static IEnumerable<string> Entries(string file, string kind)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(file)) ?? ".";
        return Directory.Exists(folder)
            ? Directory.EnumerateFileSystemEntries(folder, Path.GetFileName(file) + kind + "*")
            : [];
    }

    /// <summary>The copy's number, or 0 where it is none that the game could have given.</summary>
    private static int Number(string file, string entry)
    {
        string digits = Path.GetFileName(entry)[(Path.GetFileName(file).Length + Damaged.Length)..];
        bool isPlain = digits.Length is > 0 and <= 6 && digits[0] != '0' && digits.All(char.IsAsciiDigit);
        return isPlain ? int.Parse(digits, System.Globalization.CultureInfo.InvariantCulture) : 0;
    }

    /// <summary>Moves whatever stands at the path, a link as the link itself; false when nothing stands there.</summary>
    private static bool Move(string from, string to)
    {
        FileStatus? there = FileKind.Of(from);
        if (there is null)
            return false;
        if (there is { IsFolder: true })
            Directory.Move(from, to);
        else
            File.Move(from, to);
        return true;
    }
}
