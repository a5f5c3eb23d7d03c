namespace Kestrel.Engine;

/// <summary>Game time, in seconds. It advances only in whole steps.</summary>
public static class Clock
{
    public const int StepsPerSecond = 60;

    /// <summary>The length of a step, whatever the <see cref="Scale"/>.</summary>
    public const float UnscaledDelta = 1f / StepsPerSecond;

    public static float Delta => UnscaledDelta * Runtime.Current.TimeScale;

    /// <summary>Since the game started.</summary>
    public static float Now => (float)Runtime.Current.GameTime;

    public static float SinceSceneLoad => (float)(Runtime.Current.GameTime - Runtime.Current.Scene.LoadedAt);

    public static float Scale
    {
        get => Runtime.Current.TimeScale;
        set => Runtime.Current.TimeScale = value;
    }
}
