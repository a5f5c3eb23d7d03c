namespace Kestrel.Engine;

/// <summary>A log that can be read back.</summary>
public sealed class MemoryLog : ILog
{
    public List<LogEntry> Entries { get; } = [];

    public void Write(LogEntry entry) => Entries.Add(entry);
}
