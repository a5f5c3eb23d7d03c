/*
 * Wraps a message with its level and hands it to the host's log. The mute switch lives in a slot
 * of the current runtime, so a new runtime begins unmuted, and logging needs a runtime on the
 * thread.
 */
namespace Kestrel.Engine;

/// <summary>Writes to the game's log. The context, when given, adds the path of its scene object.</summary>
public static class Log
{
    public static bool IsMuted
    {
        get => Runtime.Current.Slot<Switch>().IsMuted;
        set => Runtime.Current.Slot<Switch>().IsMuted = value;
    }

    public static void Info(string message, Component? context = null) => Write(LogLevel.Info, message, context);

    public static void Warning(string message, Component? context = null) => Write(LogLevel.Warning, message, context);

    public static void Error(string message, Component? context = null) => Write(LogLevel.Error, message, context);

    /// <summary>
    /// The full text of the error is written, stack trace included.
    /// </summary>
    public static void Exception(Exception error, Component? context = null) =>
        Write(LogLevel.Exception, error.ToString(), context);

    private static void Write(LogLevel level, string message, Component? context)
    {
        // Muting drops exceptions too. Without a context or its scene object the path is null.
        if (!IsMuted)
            Runtime.Current.Host.Log.Write(new LogEntry(level, message, context?.SceneObject?.Path));
    }

    private sealed class Switch
    {
        public bool IsMuted;
    }
}
