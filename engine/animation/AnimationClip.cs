namespace Kestrel.Engine;

/// <summary>
/// Keyframed motion. The curves pass smoothly through the keys and never overshoot them; those of a loop run on from the
/// last key to the first.
/// </summary>
public sealed class AnimationClip
{
    private readonly (Curve X, Curve Y, Curve Z)[] curves;

    public AnimationClip(float length, bool loops, params Track[] tracks)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        (Length, Loops, Tracks) = (length, loops, tracks);
        curves = [.. tracks.Select(CurvesOf)];
    }

    public float Length { get; }

    public bool Loops { get; }

    public Track[] Tracks { get; }

    public ClipEvent[] Events { get; init; } = [];

    /// <param name="progress">Time in lengths of the clip.</param>
    internal Vector3 Sample(int track, float progress)
    {
        float time = (Loops ? progress % 1 : MathF.Min(progress, 1)) * Length;
        (Curve x, Curve y, Curve z) = curves[track];
        return new Vector3(x.Evaluate(time), y.Evaluate(time), z.Evaluate(time));
    }

    private (Curve, Curve, Curve) CurvesOf(Track track)
    {
        Keyframe[] keys = track.Keys;
        if (keys.Length == 0 || keys[^1].Time > Length || keys.Zip(keys.Skip(1)).Any(pair => pair.First.Time >= pair.Second.Time))
            throw new ArgumentException($"the keys of \"{track.Node}\" must rise in time and lie within the clip");

        // A loop that has keys at both ends is left as it is, so that a full turn need not unwind.
        if (Loops && keys[^1].Time - keys[0].Time < Length)
            keys = [.. Shifted(keys, -Length), .. keys, .. Shifted(keys, Length)];
        Curve Axis(int axis) => new([.. keys.Select(key => (key.Time, key.Value[axis]))]);
        return (Axis(0), Axis(1), Axis(2));
    }

    private static IEnumerable<Keyframe> Shifted(Keyframe[] keys, float seconds) =>
        keys.Select(key => key with { Time = key.Time + seconds });
}
