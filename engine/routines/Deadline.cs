namespace Kestrel.Engine;

/// <summary>A moment of game time that never falls within the step that set it. The default one has passed.</summary>
internal readonly record struct Deadline(long FirstStep, double Time)
{
    /// <summary>Keeps a wait of 0.1f, which is a hair more than six steps, from taking seven.</summary>
    public const float Tolerance = 1e-4f;

    public bool HasPassed => Runtime.Current is var runtime && runtime.StepCount >= FirstStep && runtime.GameTime >= Time;

    public static Deadline In(float seconds) =>
        new(Runtime.Current.StepCount + 1, Runtime.Current.GameTime + seconds - Tolerance);
}
