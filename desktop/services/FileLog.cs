namespace Kestrel.Desktop;

/// <summary>Writes to "game.log". Warnings and worse that cannot be written there go to the fallback instead.</summary>
public sealed class FileLog(LineFiles files, TextWriter fallback) : ILog
{
    public const string FileName = "game.log";

    public void Write(LogEntry entry)
    {
        bool written = files.TryAppend(FileName, $"{DateTimeOffset.Now:yyyy-MM-dd HH:mm:ss.fff} {entry}");
        if (!written && entry.Level >= LogLevel.Warning)
            fallback.WriteLine(entry);
    }
}
