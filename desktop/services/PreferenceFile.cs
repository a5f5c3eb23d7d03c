using System.Collections.Concurrent;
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

    /// <summary>Far beyond any profile; a file this large is not one.</summary>
    public const long LargestFile = 8 << 20;

    private readonly string folder;
    private readonly string path;
    private readonly ILog log;

    /// <summary>Rescues of what a save would destroy. Nothing is saved until all of them have succeeded.</summary>
    private readonly ConcurrentQueue<Action> rescues = [];

    private readonly Lock gate = new();
    private readonly Timer retry;

    private Task writing = Task.CompletedTask;
    private byte[] latest = [];
    private byte[]? unwritten;
    private Dictionary<string, object> backup = [];
    private bool hasComplained;
    private volatile bool isFailing;
    private volatile bool keepsBackup;
    private bool isDisposed;

    public PreferenceFile(string folder, ILog log)
    {
        (this.folder, this.log) = (folder, log);
        path = Path.Combine(folder, FileName);
        retry = new Timer(_ => WriteAgain());
    }

    /// <summary>How long a failed write waits before it is tried again.</summary>
    public TimeSpan RetryDelay { get; init; } = TimeSpan.FromSeconds(3);

    public bool IsFailing => isFailing;

    /// <summary>Why the last write failed, in words; null while writing works.</summary>
    public string? Problem { get; private set; }

    /// <summary>Whether something asked for is still not on the disk.</summary>
    public bool HasUnsaved => Volatile.Read(ref unwritten) is not null || !rescues.IsEmpty;

    private string BackupPath => path + ".bak";

    private string Spare => path + ".tmp";

    public IReadOnlyDictionary<string, object> Load()
    {
        Reading? main = Read(path), spare = Read(BackupPath);
        Reading? chosen = main is not { Problem: null } && spare?.Values is not null && spare.ReadsBetterThan(main)
            ? spare
            : main?.Values is not null ? main : null;

        // A flawed backup matters only where the file itself failed; otherwise the next save replaces it with a good state.
        foreach (Reading? reading in main is { Problem: null } ? [main] : (Reading?[])[main, spare])
        {
            if (reading?.Problem is null)
                continue;
            string outcome = reading == chosen ? "what could be read in it is used"
                : chosen is not null ? $"{Path.GetFileName(chosen.File)} is loaded instead"
                : "the game starts afresh";
            KeepAside(reading, outcome);
        }

        backup = chosen == main && spare?.Values is not null ? spare.Values : [];
        latest = chosen?.Bytes ?? [];
        WriteSoon();
        Flush();
        return chosen?.Values ?? [];
    }

    public IReadOnlyDictionary<string, object> LoadBackup() => backup;

    public void Save(IReadOnlyDictionary<string, object> values)
    {
        latest = PreferenceJson.Write(values);
        Volatile.Write(ref unwritten, latest);
        WriteSoon();
    }

    public string KeepCopy()
    {
        // Named by its content, so that the same unreadable state is kept once, however often it is met.
        byte[] state = latest;
        string copy = $"{path}.kept-{Convert.ToHexStringLower(SHA256.HashData(state), 0, 4)}";
        keepsBackup = true;
        rescues.Enqueue(() => File.Move(WriteAside(state), copy, overwrite: true));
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

    /// <summary>Gives a state that could not be written one last try.</summary>
    public void Dispose()
    {
        lock (gate)
            isDisposed = true;
        retry.Dispose();
        WriteAgain();
        Flush();
    }

    /// <summary>Null when there is no file at all.</summary>
    private static Reading? Read(string file)
    {
        if (!Path.Exists(file) && new FileInfo(file).LinkTarget is null)
            return null;

        if (!FileKind.IsRegularFile(file, out long size))
            return new Reading(file, null, [], FileKind.Describe(file));
        if (size > LargestFile)
            return new Reading(file, null, [], $"it is {size >> 20} MB, larger than any profile");

        try
        {
            byte[] bytes = ReadAtMost(file, LargestFile);
            return PreferenceJson.Read(bytes) is { } parsed
                ? new Reading(file, parsed.Values, bytes, parsed.Problem)
                : new Reading(file, null, bytes, "it is not a whole JSON object");
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            return new Reading(file, null, [], error.Reason());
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
                throw new IOException($"it grows beyond {limit >> 20} MB");
            bytes.Write(buffer, 0, read);
        }

        return bytes.ToArray();
    }

    private void KeepAside(Reading reading, string outcome)
    {
        string file = reading.File;
        string aside = Enumerable.Range(1, int.MaxValue)
            .Select(number => $"{file}.damaged-{number}")
            .First(name => !Path.Exists(name) && new FileInfo(name).LinkTarget is null);
        Warn($"Unable to read {Path.GetFileName(file)} in full, because {reading.Problem}, so it is kept as " +
            $"{Path.GetFileName(aside)} and {outcome}.");
        rescues.Enqueue(() => Move(file, aside));
    }

    /// <summary>Moves whatever stands at the path, a link as the link itself, and nothing when it has gone.</summary>
    private static void Move(string from, string to)
    {
        if (Directory.Exists(from) && new FileInfo(from).LinkTarget is null)
            Directory.Move(from, to);
        else if (Path.Exists(from) || new FileInfo(from).LinkTarget is not null)
            File.Move(from, to);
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

        string fresh = WriteAside(state);

        // A state made up because the loaded one could not be read must not push the backup out.
        if (File.Exists(path) && !keepsBackup)
            File.Replace(fresh, path, BackupPath);
        else
            File.Move(fresh, path, overwrite: true);
        Interlocked.CompareExchange(ref unwritten, null, state);
    }

    private string WriteAside(byte[] state)
    {
        Directory.CreateDirectory(folder);
        if (Directory.Exists(Spare))
            throw new IOException($"{Path.GetFileName(Spare)} there is a folder");
        Clear(Spare);
        using var file = new FileStream(Spare, FileMode.CreateNew, FileAccess.Write);
        file.Write(state);
        file.Flush(flushToDisk: true);
        return Spare;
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

    private void Warn(string message) => log.Write(new LogEntry(LogLevel.Warning, message));

    /// <summary>One file as it was found. Values are null when nothing in it can be used.</summary>
    private sealed record Reading(string File, Dictionary<string, object>? Values, byte[] Bytes, string? Problem)
    {
        public bool ReadsBetterThan(Reading? other) =>
            other?.Values is null || (Problem is null && other.Problem is not null)
            || (Problem is null == other.Problem is null && Values!.Count > other.Values.Count);
    }
}
