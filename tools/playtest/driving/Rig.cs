namespace Kestrel.Playtest;

/// <summary>
/// A runtime without a window, on a machine that exists only in memory. Any error in the log that was not announced with
/// <see cref="Tolerate"/> or <see cref="TakeError"/> fails the run at the next step, or when the rig is disposed of.
/// </summary>
public class Rig : IDisposable
{
    private readonly Func<Host, Runtime> start;
    private readonly List<string> tolerated = [];
    private int checkedEntries;

    /// <summary>An empty runtime, for trying components by themselves.</summary>
    public Rig(long seed = 1) : this(host => new Runtime(host), seed) => Start();

    protected Rig(Func<Host, Runtime> start, long seed)
    {
        this.start = start;
        Host = new Host
        {
            PreferenceFile = Store,
            Log = Log,
            Time = WallClock,
            Device = Device,
            Sound = Sound,
            Typeface = SkiaTypeface.Shipped,
            Seed = seed,
        };
    }

    public MemoryPreferenceFile Store { get; } = new();

    public MemoryLog Log { get; } = new();

    /// <summary>Keeps pace with the steps.</summary>
    public ManualClock WallClock { get; } = new();

    public HeadlessDevice Device { get; } = new();

    public SilentOutput Sound { get; } = new();

    /// <summary>Takes effect at the next start.</summary>
    public Host Host { get; set; }

    public Runtime Runtime { get; private set; } = null!;

    /// <summary>Counted over all of its runtimes.</summary>
    public long StepsTaken { get; private set; }

    public Input Input => Runtime.Input;

    public Scene Scene => Runtime.Scene;

    /// <summary>Starts a fresh runtime over the same store, as after a crash: the old one is told nothing.</summary>
    public virtual void Start() => Runtime = start(Host);

    /// <summary>Quits in good order and starts again.</summary>
    public void Restart()
    {
        Runtime.Dispose();
        Start();
    }

    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            WallClock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Clock.StepsPerSecond));
            Runtime.Step();
            StepsTaken++;
            FailOnErrors();
        }
    }

    public void Run(float seconds) => Step(Maths.RoundToInt(seconds * Clock.StepsPerSecond));

    public void RunUntil(
        Func<bool> condition,
        float withinSeconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (float steps = withinSeconds * Clock.StepsPerSecond; !condition(); steps--)
        {
            if (steps <= 0)
                throw new PlaytestException($"Waited {withinSeconds} s in scene \"{Scene.Name}\" for {what}");
            Step();
        }
    }

    /// <summary>Presses and releases; the game hears of it at the next step.</summary>
    public void Tap(Vector2 screenPoint, int pointer = PointerData.Mouse)
    {
        Input.PointerDown(screenPoint, pointer);
        Input.PointerUp(screenPoint, pointer);
    }

    /// <summary>Presses and releases within one step.</summary>
    public void Click(Vector2 screenPoint)
    {
        Tap(screenPoint);
        Step();
    }

    /// <summary>Clicks the middle of an element; fails when a player's click there would not reach it.</summary>
    public void Click(Component element)
    {
        if (!CanReach(element))
        {
            string hit = Canvas.HitTest(Canvas.ScreenCentre(element.RectTransform))?.SceneObject.Path ?? "nothing";
            throw new PlaytestException($"A click on {element.SceneObject.Path} would hit {hit}.");
        }

        Click(Canvas.ScreenCentre(element.RectTransform));
    }

    /// <summary>Waits until a button of that name is on screen, uncovered and live, and clicks it.</summary>
    public void Click(string buttonName)
    {
        Button? button = null;
        RunUntil(
            () => (button = LiveButtons().Find(live => live.SceneObject.Name == buttonName)) is not null,
            what: $"button {buttonName}");
        Click(button!);
    }

    /// <summary>The buttons that a click would press now.</summary>
    public List<Button> LiveButtons() => Scene.FindAll<Button>().FindAll(button => button.AcceptsPresses && CanReach(button));

    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Input.PointerDown(from);
        for (int i = 1; i <= steps; i++)
        {
            Step();
            Input.PointerMove(Vector2.Lerp(from, to, (float)i / steps));
        }

        Step();
        Input.PointerUp(to);
        Step();
    }

    /// <summary>
    /// Types over a field's whole text as a player does: the click that focuses it selects it all, and Enter ends the edit.
    /// </summary>
    public void TypeOver(TextField field, string text)
    {
        Click(field);
        Input.Type(text);
        Press(Key.Enter);
    }

    public void Press(Key key)
    {
        Input.KeyDown(key);
        Input.KeyUp(key);
        Step();
    }

    /// <summary>From now on, errors that contain this text do not fail the run.</summary>
    public void Tolerate(string text) => tolerated.Add(text);

    /// <summary>Removes from the log an error that contains this text; fails when there is none.</summary>
    public void TakeError(string text)
    {
        int index = Log.Entries.FindIndex(entry => entry.Level >= LogLevel.Error && entry.Message.Contains(text));
        if (index < 0)
            throw new PlaytestException($"No error with \"{text}\" was logged.");
        Log.Entries.RemoveAt(index);
        checkedEntries = Math.Min(checkedEntries, index);
    }

    /// <summary>Empties the records that grow with every step, so that a long run can measure the game's own memory.</summary>
    public void ForgetRecords()
    {
        FailOnErrors();
        Log.Entries.Clear();
        checkedEntries = 0;
        Device.Lines.Clear();
        Device.Vibrations.Clear();
    }

    public void Dispose()
    {
        Runtime?.Dispose();
        GC.SuppressFinalize(this);
        FailOnErrors();
    }

    private static bool CanReach(Component element)
    {
        Vector2 point = Canvas.ScreenCentre(element.RectTransform);
        if (!Vector2.GreaterThanAll(point, Vector2.Zero) || !Vector2.LessThanAll(point, Screen.Size))
            return false;

        var taker = Canvas.HitTest(point)?.SceneObject.FindInParents<IPointerHandler>() as Component;
        return taker?.SceneObject == element.SceneObject;
    }

    private void FailOnErrors()
    {
        while (checkedEntries < Log.Entries.Count)
        {
            LogEntry entry = Log.Entries[checkedEntries++];
            if (entry.Level >= LogLevel.Error && !tolerated.Exists(entry.Message.Contains))
                throw new PlaytestException(entry.ToString());
        }
    }
}
