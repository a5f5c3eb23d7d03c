using KT.Scenes;

namespace Kestrel.Desktop;

/// <summary>Puts the game together with this machine's window and files, and takes it all down again in good order.</summary>
internal static class Application
{
    /// <summary>The exit code of a run whose last progress could not be saved.</summary>
    public const int Unsaved = 3;

    public static int Run(Options options) => Run(options, ErrorBox.Show);

    /// <summary>A refusal is told in one line on standard error, and the same sentence is shown to the player.</summary>
    internal static int Run(Options options, Action<string> show)
    {
        DataFolder? folder = null;
        try
        {
            folder = DataFolder.Open(options.DataFolder);
            using (folder)
                return Play(options, folder, show);
        }
        catch (Exception error) when (IsRefusal(error))
        {
            folder?.Refused();
            string refusal = Refusal(error);
            Console.Error.WriteLine(refusal);
            show(refusal);
            return 1;
        }
    }

    private static int Play(Options options, DataFolder folder, Action<string> show)
    {
        var files = new LineFiles(options.DataFolder);
        var log = new FileLog(files, Console.Error);
        files.Tidied += message => log.Write(new LogEntry(LogLevel.Warning, message));
        var preferences = new PreferenceFile(options.DataFolder, log) { Lock = folder.Lock };
        var quit = new Quit(preferences, log, show, Path.Combine(options.DataFolder, FileLog.FileName));

        // A thread of the game's own, such as the sound's, that fails ends the process without passing through here.
        UnhandledExceptionEventHandler elsewhere = (_, given) => quit.Tell(given.ExceptionObject as Exception);
        AppDomain.CurrentDomain.UnhandledException += elsewhere;
        try
        {
            return quit.After(() => PlayWith(options, files, log, preferences));
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= elsewhere;
        }
    }

    internal static bool IsRefusal(Exception error) => error is StartException or ContentException;

    /// <summary>The one line in which a refusal is told.</summary>
    internal static string Refusal(Exception error)
    {
        string what = error is ContentException ? "cannot read its content" : "cannot start";
        return $"{GameWindow.Title} {what}: {error.Message.ReplaceLineEndings(" ")}";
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
