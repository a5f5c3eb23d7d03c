/*
 * Plays a game at random through its rig: each call of Act draws one whim from a weighted table,
 * carries it out and lets some steps pass. All choices come from one RandomStream made from the
 * seed, so an added or dropped draw changes whatever is chosen after it. The whims judge nothing
 * themselves, except that Restart compares the profile before and after; other faults surface
 * while the rig steps, as when it finds an error in the log.
 */
namespace Kestrel.Playtest;

/// <summary>A player without a plan: taps, drags, types, resizes, leaves, moves the clock and restarts, all at random.</summary>
public sealed class Monkey
{
    /// <summary>
    /// Text is drawn from this one char at a time, so a symbol that takes two chars would be torn
    /// in half.
    /// </summary>
    private const string Letters = "abcXYZ019 _-.\"\\/{}%ЁжЩыé世\n";

    private static readonly Int2[] WindowSizes = [new(1280, 720), new(1024, 768), new(2560, 1080), new(640, 480), new(700, 900)];

    private readonly GameRig rig;
    private readonly RandomStream random;
    private readonly (int Weight, Action Act)[] whims;

    public Monkey(GameRig rig, long seed)
    {
        this.rig = rig;
        random = new RandomStream(seed);
        whims =
        [
            (1100, () => TapButton(times: 1)),
            (120, () => TapButton(times: 2)),
            (120, TapTwoButtons),
            (200, () => rig.Click(AnyPoint())),
            (160, () => rig.Drag(AnyPoint(), AnyPoint(), random.Range(1, 20))),
            (60, HoldOrLiftFinger),
            (100, () => rig.Input.Wheel(AnyPoint(), random.Range(-8f, 8f))),
            (300, HoldOrLiftKey),
            (30, Type),
            (8, () => rig.Input.LoseFocus()),
            (8, Resize),
            (6, LeaveForAWhile),
            (6, JumpClock),
            (2, Restart),
            (1, rig.Start),
        ];
    }

    /// <summary>Does one thing and then waits, mostly for less than a second.</summary>
    public void Act()
    {
        // The weights add up to 2221. Each whim in turn takes its weight off the roll, and the
        // first to bring it below zero is done: 1150 becomes 50, then -70, which is the double
        // tap. The lambda changes the roll, so the table must be walked once and in order.
        int roll = random.Range(0, whims.Sum(whim => whim.Weight));
        whims.First(whim => (roll -= whim.Weight) < 0).Act();
        rig.Step(random.Range(0, 20) == 0 ? random.Range(60, 600) : random.Range(1, 40));
    }

    private T Any<T>(IReadOnlyList<T> choices) => choices[random.Range(0, choices.Count)];

    private Vector2 AnyPoint() => new Vector2(random.Value, random.Value) * Screen.Size;

    /// <summary>Where the live buttons are. The way out of a battle is mostly overlooked, or no battle would get far.</summary>
    private List<Vector2> ButtonPoints()
    {
        // False in one call out of twelve, and only then are the two ways out offered.
        bool patient = random.Range(0, 12) > 0;
        return
        [
            .. rig.LiveButtons()
                .Where(button => !patient || button.SceneObject.Name is not ("Menu" or "ExitBattle"))
                .Select(button => Canvas.ScreenCentre(button.RectTransform)),
        ];
    }

    private void TapButton(int times)
    {
        if (ButtonPoints() is not { Count: > 0 } points)
            return;

        // Chosen once, so a second tap lands on the same spot even if the first has made the
        // button go away.
        Vector2 point = Any(points);
        for (int i = 0; i < times; i++)
        {
            rig.Tap(point);
            // May be zero steps, and then both taps reach the game in the same step.
            rig.Step(random.Range(0, 12));
        }
    }

    /// <summary>The second button was live before the first was hit, and may be on its way out by now.</summary>
    private void TapTwoButtons()
    {
        if (ButtonPoints() is not { Count: > 0 } points)
            return;

        rig.Tap(Any(points));
        rig.Step(random.Range(0, 4));
        rig.Tap(Any(points));
    }

    private void HoldOrLiftFinger()
    {
        int finger = random.Range(1, 3);
        if (random.Range(0, 2) == 0)
            rig.Input.PointerDown(AnyPoint(), finger);
        else
            rig.Input.PointerUp(AnyPoint(), finger);
    }

    private void HoldOrLiftKey()
    {
        Key key = Any(Enum.GetValues<Key>());
        if (rig.Input.IsHeld(key))
            rig.Input.KeyUp(key);
        else
            rig.Input.KeyDown(key);
    }

    private void Type()
    {
        if (rig.Scene.Find<TextField>() is { IsActiveAndEnabled: true } field)
            rig.Click(Canvas.ScreenCentre(field.RectTransform));
        // Repeated presses without a release between them, as from a key held down; the one
        // release follows the loop.
        for (int i = random.Range(0, 20); i > 0; i--)
            rig.Input.KeyDown(Key.Backspace);
        rig.Input.KeyUp(Key.Backspace);
        int length = random.Range(1, 30);
        rig.Input.Type(string.Concat(Enumerable.Range(0, length).Select(_ => Letters[random.Range(0, Letters.Length)])));
    }

    private void Resize()
    {
        rig.WindowSize = Any(WindowSizes);
        rig.Runtime.Resize(rig.WindowSize.X, rig.WindowSize.Y);
    }

    private void LeaveForAWhile()
    {
        rig.Input.LoseFocus();
        rig.Runtime.SetPaused(true);
        // Up to ten hours pass between pause and return without a step being taken.
        rig.WallClock.Advance(TimeSpan.FromMinutes(random.Range(0f, 600f)));
        rig.Runtime.SetPaused(false);
    }

    /// <summary>
    /// The power is random too, so short and long jumps both occur, forwards or backwards: 0.5 with
    /// a power of 5 gives 50,000 seconds, nearly 14 hours.
    /// </summary>
    private void JumpClock() =>
        rig.WallClock.Advance(TimeSpan.FromSeconds(random.Range(-1f, 1f) * MathF.Pow(10, random.Range(1f, 8f))));

    private void Restart()
    {
        string before = Watchdog.ProfileOf(rig);
        rig.Restart();
        string after = Watchdog.ProfileOf(rig);
        if (after != before)
            throw new PlaytestException($"The profile was\n{before}\nand reads back as\n{after}");
    }
}
