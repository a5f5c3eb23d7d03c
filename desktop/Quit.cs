using System.Runtime.ExceptionServices;

namespace Kestrel.Desktop;

/// <summary>How play ends: the preferences have their last try, a fault is kept whole in the log and shown to the player.</summary>
/// <param name="show">Shows the player a sentence and returns once it has been read.</param>
/// <param name="logPath">Where the player finds the whole of a fault, to send it.</param>
internal sealed class Quit(PreferenceFile preferences, ILog log, Action<string> show, string logPath)
{
    private Exception? told;

    /// <summary>
    /// Gives the preferences their last try once play is over, however it ended, and only then decides the exit code:
    /// <see cref="Application.Unsaved"/> when the progress of the last moments could not be saved even so. A fault that
    /// cost no progress goes on to end the process; a refusal goes on to be told as one.
    /// </summary>
    public int After(Action play)
    {
        Exception? fault = null;
        try
        {
            play();
        }
        catch (Exception error)
        {
            fault = error;
        }
        finally
        {
            preferences.Dispose();
        }

        string? loss = preferences.HasUnsaved
            ? $"The game quits with its latest progress unsaved, because {preferences.Problem}."
            : null;
        bool refused = fault is not null && Application.IsRefusal(fault);
        if (fault is not null && !refused)
            Tell(fault, loss);
        else if (loss is not null)
            log.Write(new LogEntry(LogLevel.Error, loss));

        if (loss is null)
        {
            if (fault is not null)
                ExceptionDispatchInfo.Throw(fault);
            log.Write(new LogEntry(LogLevel.Info, "The game quits."));
            return 0;
        }

        // A refusal that came once something was saved is not told on the way out, so it is told here.
        if (refused)
        {
            string refusal = Application.Refusal(fault!);
            log.Write(new LogEntry(LogLevel.Error, refusal));
            show(refusal);
        }

        return Application.Unsaved;
    }

    /// <summary>Keeps a fault whole in the log and shows the player that it happened, once, from whichever thread.</summary>
    public void Tell(Exception? fault, string? loss = null)
    {
        if (fault is null || Interlocked.Exchange(ref told, fault) == fault)
            return;

        log.Write(new LogEntry(LogLevel.Error, $"The game stops on a fault: {fault}"));
        if (loss is not null)
            log.Write(new LogEntry(LogLevel.Error, loss));
        string first = fault.Message.ReplaceLineEndings(" ").TrimEnd('.');
        show($"{GameWindow.Title} stops on a fault: {first}. The whole of it is in {logPath}.{(loss is null ? "" : " " + loss)}");
    }
}
