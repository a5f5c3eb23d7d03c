namespace Kestrel.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One line of the log; the context is the path of the scene object that it is about.</summary>
public sealed record LogEntry(LogLevel Level, string Message, string? Context = null)
{
    public override string ToString() => Context is null ? $"{Level}: {Message}" : $"{Level}: {Message} [{Context}]";
}

/// <summary>Where log lines go.</summary>
public interface ILog
{
    void Write(LogEntry entry);
}
