using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Kestrel.Desktop;

/// <summary>
/// "prefs.json" and its backup. Each state is written aside, flushed and renamed over the old one, so a kill at any moment
/// leaves a whole one. The disk is waited for off the main thread; a state that is overtaken meanwhile is never written.
/// </summary>
public sealed class PreferenceFile(string folder, ILog log) : IPreferenceFile, IDisposable
{
    public const string FileName = "prefs.json";

    private readonly string path = Path.Combine(folder, FileName);

    /// <summary>Rescues of what a save would destroy. Nothing is saved until all of them have succeeded.</summary>
    private readonly ConcurrentQueue<Action> rescues = [];

    private Task writing = Task.CompletedTask;
    private byte[] latest = [];
    private byte[]? unwritten;
    private bool hasComplained;

    private string BackupPath => path + ".bak";

    public IReadOnlyDictionary<string, object> Load()
    {
        Dictionary<string, object>? values = Read(path);
        if (values is null && (values = Read(BackupPath)) is not null)
            Warn($"Loaded the backup of {FileName}.");
        WriteSoon();
        Flush();
        return values ?? [];
    }

    public void Save(IReadOnlyDictionary<string, object> values)
    {
        latest = PreferenceJson.Write(values);
        Volatile.Write(ref unwritten, latest);
        WriteSoon();
    }

    public void KeepCopy()
    {
        // Named by its content, so that the same unreadable state is kept once, however often it is met.
        byte[] state = latest;
        string copy = $"{path}.kept-{Convert.ToHexStringLower(SHA256.HashData(state), 0, 4)}";
        rescues.Enqueue(() => File.Move(WriteAside(state), copy, overwrite: true));
        WriteSoon();
    }

    /// <summary>Waits until everything asked for so far has been written, or has failed.</summary>
    public void Flush() => writing.Wait();

    /// <summary>Gives a state that could not be written one last try.</summary>
    public void Dispose()
    {
        WriteSoon();
        Flush();
    }

    private Dictionary<string, object>? Read(string file)
    {
        if (!File.Exists(file))
            return null;

        string problem = "it is not a JSON object";
        try
        {
            byte[] bytes = File.ReadAllBytes(file);
            if (PreferenceJson.Read(bytes) is { } values)
            {
                latest = bytes;
                return values;
            }
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            problem = error.Message;
        }

        string aside = Enumerable.Range(1, int.MaxValue)
            .Select(number => $"{file}.damaged-{number}")
            .First(name => !Path.Exists(name));
        Warn($"Unable to read {Path.GetFileName(file)}, which is kept as {Path.GetFileName(aside)}: {problem}");
        rescues.Enqueue(() =>
        {
            if (File.Exists(file))
                File.Move(file, aside);
        });
        return null;
    }

    private void WriteSoon() => writing = writing.ContinueWith(_ => WritePending(), TaskScheduler.Default);

    private void WritePending()
    {
        // Taken before the rescues run, so that none which was asked for ahead of this state can be missed.
        byte[]? state = Volatile.Read(ref unwritten);
        try
        {
            for (; rescues.TryPeek(out Action? rescue); rescues.TryDequeue(out _))
                rescue();
            if (state is null)
                return;

            string fresh = WriteAside(state);
            if (File.Exists(path))
                File.Replace(fresh, path, BackupPath);
            else
                File.Move(fresh, path);
            Interlocked.CompareExchange(ref unwritten, null, state);
            hasComplained = false;
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            if (!hasComplained)
                Warn($"Unable to save progress; the game goes on and will try again: {error.Message}");
            hasComplained = true;
        }
    }

    private string WriteAside(byte[] state)
    {
        string aside = path + ".tmp";
        Directory.CreateDirectory(folder);
        using var file = new FileStream(aside, FileMode.Create, FileAccess.Write);
        file.Write(state);
        file.Flush(flushToDisk: true);
        return aside;
    }

    private void Warn(string message) => log.Write(new LogEntry(LogLevel.Warning, message));
}
