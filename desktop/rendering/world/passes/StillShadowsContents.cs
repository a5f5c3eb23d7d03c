using System.Runtime.InteropServices;

namespace Kestrel.Desktop;

/// <summary>
/// What the map of <see cref="StillShadows"/> holds, and whether a frame may copy its shadows from there: the decision alone,
/// apart from the drawing. It may while every caster that stands still is as <see cref="MeshState.AsCaster"/> was when the map
/// was drawn, and the frame lies within the map's margin.
/// </summary>
/// <param name="resolution">Of the frame's shadow map.</param>
/// <param name="margin">By how many texels the larger map reaches past the frame on each side.</param>
internal sealed class StillShadowsContents(int resolution, int margin)
{
    private readonly List<(Mesh, Vector4, Vector4, Vector4)> drawn = [];
    private ShadowFrame? frame;

    /// <summary>What the map was drawn for: the frame that its middle covers.</summary>
    public ShadowFrame? Frame => frame;

    /// <summary>The frame to draw the casters in, or null where the map holds them already.</summary>
    /// <param name="casters">Those that stand still, in the order in which they are drawn.</param>
    public ShadowFrame? Stale(ReadOnlySpan<(Mesh, Vector4, Vector4, Vector4)> casters, in ShadowFrame wanted)
    {
        bool fits = frame is { } held && held.TexelsFrom(wanted, resolution) is { } shift
            && Math.Max(Math.Abs(shift.X), Math.Abs(shift.Y)) <= margin;
        if (fits && casters.SequenceEqual(CollectionsMarshal.AsSpan(drawn)))
            return null;

        drawn.Clear();
        drawn.AddRange(casters);
        frame = wanted;
        return wanted.Widened(resolution, margin);
    }

    /// <summary>Forgets what the map holds, as when the scene changes.</summary>
    public void Forget()
    {
        frame = null;
        drawn.Clear();
    }
}
