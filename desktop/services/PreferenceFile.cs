using System.Collections.Concurrent;

namespace Kestrel.Desktop;

/// <summary>
/// "prefs.json" and its backup, as the game sees them: the writer that owns the writing thread, the retries and the lock.
/// The disk is waited for off the main thread; a state that is overtaken meanwhile is never written, and one that failed
/// to be written is tried again every few seconds, until another copy of the game is seen to have taken the folder. What a
/// start makes of the files is <see cref="ProfileStart"/>'s to decide, how a state reaches the disk whole
/// <see cref="ProfileDisk"/>'s, its size <see cref="SizeBound"/>'s and the copies kept aside <see cref="KeptAside"/>'s;
/// nothing is written over what is not wholly understood before it has been kept aside.
/// </summary>
public sealed class PreferenceFile : IPreferenceFile, IDisposable
{
    public const string FileName = "prefs.json";

    /// <summary>Far beyond any profile; a file larger is not one. No state is written larger either.</summary>
    public const long LargestFile = ProfileReading.LargestFile;

    private readonly string path;
    private readonly ILog log;
    private readonly SizeBound bound;
    private readonly ProfileDisk disk;

    /// <summary>Rescues of what a save would destroy. Nothing is saved until all of them have succeeded.</summary>
    private readonly ConcurrentQueue<Action> rescues = [];

    private readonly Lock gate = new();
    private readonly ITimer retry;

    private Task writing = Task.CompletedTask;
    private byte[] latest = [];
    private byte[]? unwritten;
    private Dictionary<string, object> backup = [];
    private bool hasComplained;
    private volatile bool isFailing;
    private volatile bool keepsBackup;
    private volatile string? lostFolder;
    private bool isDisposed;

    /// <param name="time">The clock by which a failed write is tried again.</param>
    public PreferenceFile(string folder, ILog log, TimeProvider? time = null)
    {
        this.log = log;
        path = Path.Combine(folder, FileName);
        disk = new ProfileDisk(folder, path, log);
        bound = new SizeBound(LargestFile, log);
        TimeSpan never = Timeout.InfiniteTimeSpan;
        retry = (time ?? TimeProvider.System).CreateTimer(_ => WriteAgain(), null, never, never);
    }

    /// <summary>The data folder's lock, confirmed before every write, so that two copies never both save.</summary>
    public FolderLock? Lock { get; init; }

    /// <summary>How long a failed write waits before it is tried again.</summary>
    public TimeSpan RetryDelay { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>True while the latest state is not on the disk as the game holds it, which the player is shown.</summary>
    public bool IsFailing => isFailing || lostFolder is not null || bound.CostsProgress;

    /// <summary>Why the latest state is not on the disk, in words; null while writing works.</summary>
    public string? Problem => lostFolder ?? WriteProblem
        ?? (bound.CostsProgress ? $"{FileName} would be larger than any profile ({Megabytes.Of(LargestFile)} MB)" : null);

    /// <summary>Whether something asked for is still not on the disk.</summary>
    public bool HasUnsaved =>
        Volatile.Read(ref unwritten) is not null || !rescues.IsEmpty || lostFolder is not null || bound.CostsProgress;

    private string? WriteProblem { get; set; }

    private string BackupPath => disk.BackupPath;

    public IReadOnlyDictionary<string, object> Load() => Load(keepsAside: true);

    /// <summary>Reads as the next start would, but moves nothing aside and writes nothing: damage is only told.</summary>
    public IReadOnlyDictionary<string, object> Peek() => Load(keepsAside: false);

    public IReadOnlyDictionary<string, object> LoadBackup() => backup;

    /// <summary>Every key counts as one that the game reads.</summary>
    public void Save(IReadOnlyDictionary<string, object> values) => Save(values, _ => true);

    public void Save(IReadOnlyDictionary<string, object> values, IReadOnlySet<string> asked) =>
        Save(values, key => asked.Contains(key) || key.EndsWith(ProfileReading.RecordSuffix, StringComparison.Ordinal));

    public string KeepCopy()
    {
        byte[] state = latest;
        string copy = KeptAside.KeptName(path, state);
        keepsBackup = true;
        rescues.Enqueue(() =>
        {
            string fresh = disk.WriteDraft(state, makesFolder: Lock is null);
            try
            {
                KeptAside.Keep(path, copy, fresh).ForEach(log.Write);
            }
            catch (Exception error) when (error.IsFileFailure())
            {
                throw error.About(copy, "cannot be made");
            }
        });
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

    private void Save(IReadOnlyDictionary<string, object> values, Func<string, bool> isRead)
    {
        latest = bound.Fit(values, isRead, PreferenceJson.Read(latest)?.Values ?? []);
        Volatile.Write(ref unwritten, latest);
        WriteSoon();
    }

    private IReadOnlyDictionary<string, object> Load(bool keepsAside)
    {
        var start = ProfileStart.Of(
            ProfileReading.Read(path), ProfileReading.Read(BackupPath), KeptAside.Copies(path).Select(ProfileReading.Read));

        // Whatever is not wholly understood is kept, the backup too, which the next save would replace unseen.
        foreach ((ProfileReading reading, string outcome) in start.Flawed)
        {
            if (keepsAside)
                KeepAside(reading, outcome);
            else
                Warn($"Unable to read {Path.GetFileName(reading.File)} in full, because {reading.Problem}.");
        }

        ProfileReading? chosen = start.Chosen;
        backup = start.Backup;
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

    private void KeepAside(ProfileReading reading, string outcome)
    {
        string file = reading.File;
        rescues.Enqueue(() =>
        {
            try
            {
                if (KeptAside.MoveAside(file) is var (aside, telling))
                {
                    Warn($"Unable to read {Path.GetFileName(file)} in full, because {reading.Problem}, so it is kept as " +
                        $"{aside} and {outcome}{telling}.");
                }
            }
            catch (Exception error) when (error.IsFileFailure())
            {
                throw error.About(file, "cannot be kept aside");
            }
        });
    }

    private void WriteSoon()
    {
        lock (gate)
            writing = writing.ContinueWith(_ => WritePending(), TaskScheduler.Default);
    }

    private void WriteAgain()
    {
        if (HasUnsaved && lostFolder is null)
            WriteSoon();
    }

    private void WritePending()
    {
        if (lostFolder is not null)
            return;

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
            WriteProblem = null;
            hasComplained = false;
        }
        catch (FolderTakenException taken)
        {
            lostFolder = taken.Message;
            Warn($"Unable to save progress, because {taken.Message}; this copy of the game saves nothing more until it quits.");
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            WriteProblem = error.Reason();
            isFailing = true;
            if (!hasComplained)
                Warn($"Unable to save progress, because {WriteProblem}; the game goes on and tries again every few seconds.");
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
        disk.Replace(state, keepsBackup, makesFolder: Lock is null);
        Interlocked.CompareExchange(ref unwritten, null, state);
    }

    private void Warn(string message) => log.Write(new LogEntry(LogLevel.Warning, message));
}
