using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;

namespace Kestrel.Desktop;

/// <summary>
/// "prefs.json" and its backup. Each state is written aside, flushed and renamed over the old one, so a kill at any moment
/// leaves a whole one. The disk is waited for off the main thread; a state that is overtaken meanwhile is never written.
/// What is not wholly understood is kept aside before anything is written over it, and a state that failed to be written
/// is tried again every few seconds.
/// </summary>
public sealed class PreferenceFile : IPreferenceFile, IDisposable
{
    public const string FileName = "prefs.json";

    /// <summary>Far beyond any profile; a file larger is not one. No state is written larger either.</summary>
    public const long LargestFile = 8 << 20;

    /// <summary>The end of the keys of scrambled records, each of which the game reads.</summary>
    private const string RecordSuffix = "_cr";

    private readonly string folder;
    private readonly string path;
    private readonly ILog log;

    /// <summary>Rescues of what a save would destroy. Nothing is saved until all of them have succeeded.</summary>
    private readonly ConcurrentQueue<Action> rescues = [];

    private readonly Lock gate = new();
    private readonly ITimer retry;
    private readonly HashSet<string> refused = [];

    private Task writing = Task.CompletedTask;
    private byte[] latest = [];
    private byte[]? unwritten;
    private Dictionary<string, object> backup = [];
    private bool hasComplained;
    private volatile bool isFailing;
    private volatile bool keepsBackup;
    private bool isDisposed;

    /// <param name="time">The clock by which a failed write is tried again.</param>
    public PreferenceFile(string folder, ILog log, TimeProvider? time = null)
    {
        (this.folder, this.log) = (folder, log);
        path = Path.Combine(folder, FileName);
        TimeSpan never = Timeout.InfiniteTimeSpan;
        retry = (time ?? TimeProvider.System).CreateTimer(_ => WriteAgain(), null, never, never);
    }

    /// <summary>The data folder's lock, confirmed before every write, so that two copies never both save.</summary>
    public FolderLock? Lock { get; init; }

    /// <summary>How long a failed write waits before it is tried again.</summary>
    public TimeSpan RetryDelay { get; init; } = TimeSpan.FromSeconds(3);

    public bool IsFailing => isFailing;

    /// <summary>Why the last write failed, in words; null while writing works.</summary>
    public string? Problem { get; private set; }

    /// <summary>Whether something asked for is still not on the disk.</summary>
    public bool HasUnsaved => Volatile.Read(ref unwritten) is not null || !rescues.IsEmpty;

    private string BackupPath => path + ".bak";

    private string Spare => path + ".tmp";

    public IReadOnlyDictionary<string, object> Load() => Load(keepsAside: true);

    /// <summary>Reads as the next start would, but moves nothing aside and writes nothing: damage is only told.</summary>
    public IReadOnlyDictionary<string, object> Peek() => Load(keepsAside: false);

    public IReadOnlyDictionary<string, object> LoadBackup() => backup;

    public void Save(IReadOnlyDictionary<string, object> values)
    {
        byte[] state = PreferenceJson.Write(values);
        if (state.Length > LargestFile)
            state = PreferenceJson.Write(values, isIndented: false);
        latest = state.Length > LargestFile ? WithinLimit(values, state) : state;
        Volatile.Write(ref unwritten, latest);
        WriteSoon();
    }

    public string KeepCopy()
    {
        // Named by its content, so that the same unreadable state is kept once, however often it is met.
        byte[] state = latest;
        string copy = $"{path}.kept-{Convert.ToHexStringLower(SHA256.HashData(state), 0, 4)}";
        keepsBackup = true;
        rescues.Enqueue(() => KeepAs(state, copy));
        WriteSoon();
        return Path.GetFileName(copy);
    }

    /// <summary>Waits until everything asked for so far has been written, or has failed.</summary>
    public void Flush()
    {
        Task pending;
        lock (gate)
            pending = writing;
        pending.Wait();
    }

    /// <summary>Gives a state that could not be written one last try, and returns once that try is over.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (isDisposed)
                return;
            isDisposed = true;
        }

        // The timer's end is waited for, as a retry in flight must be queued before the last wait, or it would write after
        // the folder's lock is let go.
        retry.DisposeAsync().AsTask().Wait();

        WriteAgain();
        Flush();
    }

    /// <summary>
    /// Removes a file that is about to be written anew. Writing through what stands there would follow a link to wherever it
    /// leads.
    /// </summary>
    internal static void Clear(string path)
    {
        if (File.Exists(path) || new FileInfo(path).LinkTarget is not null)
            File.Delete(path);
    }

    private IReadOnlyDictionary<string, object> Load(bool keepsAside)
    {
        Reading? main = Read(path), spare = Read(BackupPath);
        Reading? chosen = Choose(main, spare);

        // Whatever is not wholly understood is kept, the backup too, which the next save would replace unseen.
        foreach (Reading? reading in (Reading?[])[main, spare])
        {
            if (reading?.Problem is null)
                continue;
            string outcome = reading == chosen ? "what could be read in it is used"
                : chosen is not null && chosen == spare ? $"{Path.GetFileName(spare.File)} is loaded instead"
                : chosen is not null ? $"{FileName} is loaded"
                : "the game starts afresh";
            if (keepsAside)
                KeepAside(reading, outcome);
            else
                Warn($"Unable to read {Path.GetFileName(reading.File)} in full, because {reading.Problem}.");
        }

        backup = chosen == main && spare?.Values is not null ? spare.Values : [];
        latest = chosen?.Bytes ?? [];
        if (!keepsAside)
            return chosen?.Values ?? [];

        // The file in use goes aside with its flaw, and what was read of it is written back at once: a kill before the next
        // save must find it, not an older backup or nothing.
        if (chosen?.Problem is not null)
            Volatile.Write(ref unwritten, latest = PreferenceJson.Write(chosen.Values!));
        WriteSoon();
        Flush();
        return chosen?.Values ?? [];
    }

    /// <summary>Null when there is no file at all.</summary>
    private static Reading? Read(string file)
    {
        if (!FileKind.Exists(file))
            return null;

        if (!FileKind.IsRegularFile(file, out long size))
            return new Reading(file, null, [], FileKind.Describe(file), []);
        if (size > LargestFile)
            return new Reading(file, null, [], $"it is {Megabytes(size)} MB, larger than any profile", []);

        try
        {
            byte[] bytes = ReadAtMost(file, LargestFile);
            return PreferenceJson.Read(bytes) is { } parsed
                ? new Reading(file, parsed.Values, bytes, parsed.Problem, parsed.Strange)
                : new Reading(file, null, bytes, "it is not a whole JSON object", []);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            return new Reading(file, null, [], error.Reason(), []);
        }
    }

    /// <summary>A file that grows while it is read still stops at the bound.</summary>
    private static byte[] ReadAtMost(string file, long limit)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new MemoryStream();
        var buffer = new byte[64 * 1024];
        for (int read; (read = stream.Read(buffer)) > 0;)
        {
            if (bytes.Length + read > limit)
                throw new IOException($"it grows beyond {Megabytes(limit)} MB");
            bytes.Write(buffer, 0, read);
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// The backup is loaded only where the file has nothing to use, or where a record in it cannot be read that the backup
    /// can give. A key that is neither a record nor in the backup is a stray, which costs no newer progress.
    /// </summary>
    private static Reading? Choose(Reading? main, Reading? spare)
    {
        if (main?.Values is null)
            return spare?.Values is not null ? spare : null;
        if (spare?.Values is null || !main.LosesRecordsOf(spare))
            return main;
        return !spare.LosesRecordsOf(main) || spare.Values.Count > main.Values.Count ? spare : main;
    }

    /// <summary>Rounded up, so that a file over the bound never reads as at it.</summary>
    private static string Megabytes(long size) =>
        (Math.Ceiling(size * 10.0 / (1 << 20)) / 10).ToString(CultureInfo.InvariantCulture);

    private void KeepAside(Reading reading, string outcome)
    {
        string file = reading.File;
        (string aside, string[] givenUp) = KeptAside.Plan(file);
        Warn($"Unable to read {Path.GetFileName(file)} in full, because {reading.Problem}, so it is kept as " +
            $"{Path.GetFileName(aside)} and {outcome}{KeptAside.Telling(givenUp)}.");
        rescues.Enqueue(() =>
        {
            try
            {
                KeptAside.Carry(file, aside, givenUp);
            }
            catch (Exception error) when (error.IsFileFailure())
            {
                throw error.About(file, $"cannot be kept as {Path.GetFileName(aside)}");
            }
        });
    }

    /// <summary>Of the copies kept, the newest three stay; what is no file in the way of this one goes aside.</summary>
    private void KeepAs(byte[] state, string copy)
    {
        if (FileKind.Of(copy) is { IsRegular: false })
            Warn(KeptAside.MoveAside(copy, FileKind.Describe(copy)));
        string fresh = WriteAside(state);
        try
        {
            File.Move(fresh, copy, overwrite: true);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            throw error.About(copy, "cannot be made");
        }

        string prefix = FileName + ".kept-";
        IEnumerable<FileInfo> older = new DirectoryInfo(folder).EnumerateFiles(prefix + "*")
            .Where(kept => kept.Name.Length == prefix.Length + 8 && kept.FullName != Path.GetFullPath(copy))
            .OrderByDescending(kept => kept.LastWriteTimeUtc)
            .Skip(KeptAside.AtMost - 1);
        foreach (FileInfo kept in older)
        {
            kept.Delete();
            log.Write(new LogEntry(LogLevel.Info, $"Of the copies kept aside, {kept.Name}, the oldest, is given up."));
        }
    }

    /// <summary>
    /// A state too large for the file even without indentation keeps, of its largest values, the ones last saved, or leaves
    /// them out, until it fits.
    /// Each value refused is told once a run.
    /// </summary>
    private byte[] WithinLimit(IReadOnlyDictionary<string, object> values, byte[] state)
    {
        Dictionary<string, object> saved = PreferenceJson.Read(latest)?.Values ?? [];
        var fitted = new Dictionary<string, object>(values);
        foreach (string key in values.OrderByDescending(entry => PreferenceJson.Write([entry]).Length).Select(entry => entry.Key))
        {
            if (state.Length <= LargestFile)
                break;
            bool keepsOlder = saved.TryGetValue(key, out object? before) && !before.Equals(fitted[key]);
            if (keepsOlder)
                fitted[key] = before!;
            else
                fitted.Remove(key);
            state = PreferenceJson.Write(fitted, isIndented: false);
            if (refused.Add(key))
            {
                string outcome = keepsOlder ? "its last saved value is kept" : "it is left out";
                Warn($"Unable to keep \"{key}\", because it would make {FileName} larger than any profile " +
                    $"({Megabytes(LargestFile)} MB), so {outcome}.");
            }
        }

        return state;
    }

    private void WriteSoon()
    {
        lock (gate)
            writing = writing.ContinueWith(_ => WritePending(), TaskScheduler.Default);
    }

    private void WriteAgain()
    {
        if (HasUnsaved)
            WriteSoon();
    }

    private void WritePending()
    {
        // Taken before the rescues run, so that none which was asked for ahead of this state can be missed.
        byte[]? state = Volatile.Read(ref unwritten);
        try
        {
            if (Lock?.Hold() == true)
                Warn($"{FolderLock.FileName} was taken away while the game ran, so the game has locked the folder anew.");
            for (; rescues.TryPeek(out Action? rescue); rescues.TryDequeue(out _))
                rescue();
            if (state is not null)
                Write(state);
            if (hasComplained)
                log.Write(new LogEntry(LogLevel.Info, "Progress is saved again."));
            isFailing = false;
            Problem = null;
            hasComplained = false;
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            Problem = error.Reason();
            isFailing = true;
            if (!hasComplained)
                Warn($"Unable to save progress, because {Problem}; the game goes on and tries again every few seconds.");
            hasComplained = true;
            lock (gate)
            {
                if (!isDisposed)
                    retry.Change(RetryDelay, Timeout.InfiniteTimeSpan);
            }
        }
    }

    private void Write(byte[] state)
    {
        if (Directory.Exists(path))
            throw new IOException($"{FileName} there is a folder");
        if (FileKind.Of(BackupPath) is { IsRegular: false })
            Warn(KeptAside.MoveAside(BackupPath, FileKind.Describe(BackupPath)));

        string fresh = WriteAside(state);
        try
        {
            // A state made up because the loaded one could not be read must not push the backup out.
            if (File.Exists(path) && !keepsBackup)
                File.Replace(fresh, path, BackupPath);
            else
                File.Move(fresh, path, overwrite: true);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            throw error.About(path, "cannot be replaced");
        }

        Interlocked.CompareExchange(ref unwritten, null, state);
    }

    private string WriteAside(byte[] state)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            throw error.About(folder, "cannot be made");
        }

        if (Directory.Exists(Spare))
            throw new IOException($"{Path.GetFileName(Spare)} there is a folder");
        try
        {
            Clear(Spare);
            using var file = new FileStream(Spare, FileMode.CreateNew, FileAccess.Write);
            file.Write(state);
            file.Flush(flushToDisk: true);
            return Spare;
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            throw error.About(Spare, "cannot be written");
        }
    }

    private void Warn(string message) => log.Write(new LogEntry(LogLevel.Warning, message));

    /// <summary>One file as it was found. Values are null when nothing in it can be used; Strange names keys left out.</summary>
    private sealed record Reading(
        string File, Dictionary<string, object>? Values, byte[] Bytes, string? Problem, string[] Strange)
    {
        /// <summary>Whether it has nothing, or fails to read a record that the other can give.</summary>
        public bool LosesRecordsOf(Reading other) =>
            Values!.Count == 0 || Strange.Any(key => key.EndsWith(RecordSuffix, StringComparison.Ordinal)
                || other.Values!.ContainsKey(key));
    }
}
