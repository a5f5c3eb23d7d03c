namespace Kestrel.Desktop;

/// <summary>
/// Keeps every state that is written within the size that a start reads. Keys that the game does not read go first, all of
/// them before any of its own; only where its own alone pass the bound do they give way, the largest first, each to its last
/// saved form or out, and that is a loss that the player is shown. Each key refused is told once a run.
/// </summary>
internal sealed class SizeBound(long largest, ILog log)
{
    /// <summary>The text of the braces around the values, and of the comma between two.</summary>
    private const int Braces = 2;

    private readonly HashSet<string> told = [];

    /// <summary>Whether the last state fitted only by giving up some of what the game reads.</summary>
    public bool CostsProgress { get; private set; }

    /// <summary>The state to write, no larger than the bound.</summary>
    /// <param name="isRead">Whether the game reads the key.</param>
    /// <param name="saved">The state last written, whose values stand in for the game's own that do not fit.</param>
    public byte[] Fit(
        IReadOnlyDictionary<string, object> values, Func<string, bool> isRead, IReadOnlyDictionary<string, object> saved)
    {
        CostsProgress = false;
        byte[] state = PreferenceJson.Write(values);
        if (state.Length <= largest)
            return state;
        state = PreferenceJson.Write(values, isIndented: false);
        if (state.Length <= largest)
            return state;

        var fitted = new Dictionary<string, object>(values);
        var sizes = values.ToDictionary(entry => entry.Key, entry => Size(entry));
        long size = state.Length;
        var strays = new List<string>();
        foreach (string key in Largest(values.Keys.Where(key => !isRead(key)), sizes))
        {
            if (size <= largest)
                break;
            size -= sizes[key] + 1;
            fitted.Remove(key);
            strays.Add(key);
        }

        TellStrays(strays);
        foreach (string key in Largest(values.Keys.Where(isRead), sizes))
        {
            if (size <= largest)
                break;
            CostsProgress = true;
            bool keepsOlder = saved.TryGetValue(key, out object? before) && !before.Equals(fitted[key]);
            size -= sizes[key] + 1;
            if (keepsOlder)
            {
                fitted[key] = before!;
                size += Size(new(key, before!)) + 1;
            }
            else
            {
                fitted.Remove(key);
            }

            if (told.Add(key))
            {
                string outcome = keepsOlder ? "its last saved value is kept" : "it is left out";
                Warn($"Unable to keep \"{key}\", because it would make {PreferenceFile.FileName} larger than any profile " +
                    $"({Megabytes.Of(largest)} MB), so {outcome}.");
            }
        }

        return PreferenceJson.Write(fitted, isIndented: false);
    }

    private static IEnumerable<string> Largest(IEnumerable<string> keys, Dictionary<string, int> sizes) =>
        keys.OrderByDescending(key => sizes[key]).ThenBy(key => key, StringComparer.Ordinal).ToList();

    /// <summary>The bytes that one value takes without indentation, without the comma before it.</summary>
    private static int Size(KeyValuePair<string, object> entry) => PreferenceJson.Write([entry], isIndented: false).Length - Braces;

    private void TellStrays(List<string> strays)
    {
        string[] fresh = [.. strays.Where(told.Add)];
        if (fresh.Length == 0)
            return;
        const int NamedAtMost = 3;
        string named = string.Join(", ", fresh.Take(NamedAtMost).Select(key => $"\"{key}\""));
        string more = fresh.Length > NamedAtMost ? $" and {fresh.Length - NamedAtMost} more" : "";
        string keys = fresh.Length == 1 ? "a key" : $"{fresh.Length} keys";
        Warn($"Unable to keep {keys} that the game does not read ({named}{more}), because {PreferenceFile.FileName} " +
            $"would be larger than any profile ({Megabytes.Of(largest)} MB), so {(fresh.Length == 1 ? "it is" : "they are")} " +
            "left out.");
    }

    private void Warn(string message) => log.Write(new LogEntry(LogLevel.Warning, message));
}
