namespace Kestrel.Desktop;

/// <summary>
/// What the game keeps aside in the data folder instead of destroying it: "NAME.damaged-N", numbered upwards. Of each name
/// the newest three are kept, so that no loop of bad starts fills a disk.
/// </summary>
internal static class KeptAside
{
    public const int AtMost = 3;

    private const string Damaged = ".damaged-";

    /// <summary>The name under which what stands at the file is to be kept, and the older copies that must then go.</summary>
    public static (string Aside, string[] GivenUp) Plan(string file)
    {
        string name = Path.GetFileName(file) + Damaged;
        string folder = Path.GetDirectoryName(file) ?? ".";
        int[] numbers = !Directory.Exists(folder) ? [] :
        [
            .. Directory.EnumerateFileSystemEntries(folder, name + "*")
                .Select(entry => int.TryParse(Path.GetFileName(entry)[name.Length..], out int number) ? number : 0)
                .Where(number => number > 0)
                .Order(),
        ];
        int next = numbers.Length > 0 ? numbers[^1] + 1 : 1;
        string[] givenUp = [.. numbers.SkipLast(AtMost - 1).Select(number => $"{file}{Damaged}{number}")];
        return ($"{file}{Damaged}{next}", givenUp);
    }

    /// <summary>The words that a log line adds for the copies given up; empty when there are none.</summary>
    public static string Telling(string[] givenUp) => givenUp.Length switch
    {
        0 => "",
        1 => $"; {Path.GetFileName(givenUp[0])}, the oldest copy, is given up",
        _ => $"; {string.Join(", ", givenUp.Select(Path.GetFileName))}, the oldest copies, are given up",
    };

    /// <summary>Removes a copy that was kept aside. A folder stays: what is in it was never the game's.</summary>
    private static void GiveUp(string copy)
    {
        if (!Directory.Exists(copy) || new FileInfo(copy).LinkTarget is not null)
            File.Delete(copy);
    }

    /// <summary>Gives up the older copies of a plan, then moves what stands at the file to the plan's name.</summary>
    public static void Carry(string file, string aside, string[] givenUp)
    {
        foreach (string copy in givenUp)
            GiveUp(copy);
        Move(file, aside);
    }

    /// <summary>Moves whatever stands at the path, a link as the link itself, and nothing when it has gone.</summary>
    private static void Move(string from, string to)
    {
        if (Directory.Exists(from) && new FileInfo(from).LinkTarget is null)
            Directory.Move(from, to);
        else if (FileKind.Exists(from))
            File.Move(from, to);
    }

    /// <summary>Keeps aside what stands at the file now, and gives up older copies. Returns the sentence for the log.</summary>
    public static string MoveAside(string file, string why)
    {
        (string aside, string[] givenUp) = Plan(file);
        Carry(file, aside, givenUp);
        return $"{Path.GetFileName(file)} was no file that the game made, because {why}, so it is kept as " +
            $"{Path.GetFileName(aside)} and a new one is begun{Telling(givenUp)}.";
    }
}
