namespace Kestrel.Desktop;

/// <summary>A finished clip, kept in 16 bits a sample: the two pieces of music alone would take 28 MB as floats.</summary>
public sealed class Recording
{
    private readonly (short Left, short Right)[] frames;
    private readonly float step;

    public Recording(Vector2[] source)
    {
        Vector2 peak = new(1e-6f);
        foreach (Vector2 frame in source)
            peak = Vector2.Max(peak, Vector2.Abs(frame));

        step = MathF.Max(peak.X, peak.Y) / short.MaxValue;
        frames = Array.ConvertAll(source, frame => ((short)MathF.Round(frame.X / step), (short)MathF.Round(frame.Y / step)));
    }

    public int Length => frames.Length;

    public Vector2 this[int frame] => new Vector2(frames[frame].Left, frames[frame].Right) * step;
}
