using System.Runtime.ExceptionServices;
using KT.Scenes;

namespace Kestrel.Desktop;

/// <summary>Puts the game together with this machine's window and files, and takes it all down again in good order.</summary>
internal static class Application
{
    /// <summary>The exit code of a run whose last progress could not be saved.</summary>
    public const int Unsaved = 3;

    public static int Run(Options options)
    {
        DataFolder? folder = null;
        try
        {
            folder = DataFolder.Open(options.DataFolder);
            using (folder)
                return Play(options, folder);
        }
        catch (Exception error) when (error is StartException or ContentException)
        {
            folder?.Refused();
            string what = error is ContentException ? "cannot read its content" : "cannot start";
            Console.Error.WriteLine($"{GameWindow.Title} {what}: {error.Message.ReplaceLineEndings(" ")}");
            return 1;
        }
    }

    private static int Play(Options options, DataFolder folder)
    {
        var files = new LineFiles(options.DataFolder);
        var log = new FileLog(files, Console.Error);
        files.Tidied += message => log.Write(new LogEntry(LogLevel.Warning, message));
        var preferences = new PreferenceFile(options.DataFolder, log) { Lock = folder.Lock };
        return PlayThenQuit(() => PlayWith(options, files, log, preferences), preferences, log);
    }

    /// <summary>
    /// Gives the preferences their last try once play is over, however it ended, and only then decides the exit code:
    /// <see cref="Unsaved"/> when the progress of the last moments could not be saved even so, and then a fault is logged
    /// with the loss; a fault that cost no progress goes on to end the process.
    /// </summary>
    internal static int PlayThenQuit(Action play, PreferenceFile preferences, ILog log)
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

        if (preferences.HasUnsaved)
        {
            if (fault is not null and not StartException)
                log.Write(new LogEntry(LogLevel.Error, $"The game stops on a fault: {fault}"));
            string problem = $"The game quits with its latest progress unsaved, because {preferences.Problem}.";
            log.Write(new LogEntry(LogLevel.Error, problem));
            return Unsaved;
        }

        if (fault is not null)
            ExceptionDispatchInfo.Throw(fault);
        log.Write(new LogEntry(LogLevel.Info, "The game quits."));
        return 0;
    }

    private static void PlayWith(Options options, LineFiles files, FileLog log, PreferenceFile preferences)
    {
        using var quit = new QuitSignals();
        Task<List<Score>> scores = Task.Run(() => Score.LoadAll(ContentFiles.Shipped));
        Task warmedUp = WarmUp.Start();
        using CanvasArt art = CanvasArt.InBackground(ContentFiles.Shipped);

        using GameWindow window = GameWindow.Open(options.Size);
        using var device = new DesktopDevice(files);
        using var notifications = new DesktopNotifications(NotificationBus.OfSession(), window.Flash, log);
        using var renderer = new FrameRenderer(window.Gl, art);
        Splash.ShowUntil(warmedUp, window, renderer);
        using var sound = new SoundDevice(scores.GetAwaiter().GetResult(), log);
        string drawing = $"{window.Driver}, {renderer.Branch} branch";
        log.Write(new LogEntry(LogLevel.Info, $"Version {device.AppVersion} starts, seed {options.Seed}, {drawing}."));

        using Runtime runtime = KestrelGame.Start(new Host
        {
            PreferenceFile = preferences,
            Log = log,
            Device = device,
            Sound = sound.Mixer,
            Typeface = SkiaTypeface.Shipped,
            Notifications = notifications,
            Seed = options.Seed,
        });
        runtime.Scenes.Loaded += scene => Log.Info($"Entered the scene {scene.Name}.");
        var warmUp = new WarmUp();
        warmUp.WayToNextBattle();
        runtime.Scenes.Loaded += _ => warmUp.WayToNextBattle();
        WindowIcon.SetWhenDrawn(window, art, runtime);
        var loop = new GameLoop(window, runtime, renderer);
        loop.PausedChanged += paused => sound.Mixer.Paused = paused;
        loop.TickedInBackground += runtime.NotificationCentre.DeliverDue;
        loop.TickedInBackground += notifications.CheckAnswers;
        loop.Run(quit.Token);
    }
}
