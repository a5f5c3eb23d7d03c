namespace HXPlugin;

/// <summary>Shows on its object's label how many steps the game makes in a second of real time.</summary>
public sealed class FPSDisplay : Component
{
    private const int PoorBelow = 15;
    private const int GoodFrom = 25;

    private static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);

    private Label? TextLabel;
    private float ElapsedTime;
    private int FramesCount;
    private DateTime previousFrame;

    public float MeasureInterval { get; init; } = 0.5f;

    protected override void OnEnable() => previousFrame = WallClock.UtcNow;

    protected override void OnStart() => TextLabel = SceneObject.Find<Label>();

    protected override void OnUpdate()
    {
        // Steps have a fixed length, so only the wall clock can tell that the game is falling behind.
        DateTime now = WallClock.UtcNow;
        float frameTime = MathF.Max((float)(now - previousFrame).TotalSeconds, 0);
        previousFrame = now;
        if (ElapsedTime < MeasureInterval)
        {
            FramesCount++;
            ElapsedTime += frameTime;
            return;
        }

        int fps = (int)(FramesCount / ElapsedTime);
        TextLabel?.Text = $"{fps} FPS";
        TextLabel?.Color = fps < PoorBelow ? Color.Red : fps < GoodFrom ? Yellow : Color.Green;
        (ElapsedTime, FramesCount) = (0, 0);
    }
}
