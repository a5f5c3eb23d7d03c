namespace Kestrel.Desktop;

/// <summary>
/// One file of the profile as it was found. Values are null when nothing in it can be used; Problem says what was not
/// understood, and Strange names the keys left out for it.
/// </summary>
internal sealed record ProfileReading(
    string File, Dictionary<string, object>? Values, byte[] Bytes, string? Problem, string[] Strange)
{
    /// <summary>The end of the keys of scrambled records, each of which the game reads.</summary>
    public const string RecordSuffix = "_cr";

    /// <summary>Far beyond any profile; a file larger is not one.</summary>
    public const long LargestFile = 8 << 20;

    /// <summary>Reads what stands at the name, opened once; null when there is nothing at all.</summary>
    public static ProfileReading? Read(string file)
    {
        try
        {
            using FileStream? stream = DataFile.Read(file, out string? flaw);
            if (stream is null)
                return flaw is null ? null : new ProfileReading(file, null, [], flaw, []);
            if (stream.Length > LargestFile)
                return new ProfileReading(file, null, [], $"it is {Megabytes.Of(stream.Length)} MB, larger than any profile", []);
            return Of(file, ReadAtMost(stream, LargestFile));
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            return new ProfileReading(file, null, [], error.Reason(), []);
        }
    }

    /// <summary>What the bytes of a file give.</summary>
    public static ProfileReading Of(string file, byte[] bytes) => PreferenceJson.Read(bytes) is { } parsed
        ? new ProfileReading(file, parsed.Values, bytes, parsed.Problem, parsed.Strange)
        : new ProfileReading(file, null, bytes, "it is not a whole JSON object", []);

    /// <summary>
    /// The backup is loaded only where the file has nothing to use, or where a record in it cannot be read that the backup
    /// can give. A key that is neither a record nor in the backup is a stray, which costs no newer progress.
    /// </summary>
    public static ProfileReading? Choose(ProfileReading? main, ProfileReading? backup)
    {
        if (main?.Values is null)
            return backup?.Values is not null ? backup : null;
        if (backup?.Values is null || !main.LosesRecordsOf(backup))
            return main;
        return !backup.LosesRecordsOf(main) || backup.Values.Count > main.Values.Count ? backup : main;
    }

    /// <summary>Whether it has nothing, or fails to read a record that the other can give.</summary>
    private bool LosesRecordsOf(ProfileReading other) =>
        Values!.Count == 0 || Strange.Any(key => key.EndsWith(RecordSuffix, StringComparison.Ordinal)
            || other.Values!.ContainsKey(key));

    /// <summary>A file that grows while it is read still stops at the bound.</summary>
    private static byte[] ReadAtMost(Stream stream, long limit)
    {
        var bytes = new MemoryStream();
        var buffer = new byte[64 * 1024];
        for (int read; (read = stream.Read(buffer)) > 0;)
        {
            if (bytes.Length + read > limit)
                throw new IOException($"it grows beyond {Megabytes.Of(limit)} MB");
            bytes.Write(buffer, 0, read);
        }

        return bytes.ToArray();
    }
}
