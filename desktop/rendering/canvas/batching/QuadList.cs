using System.Runtime.InteropServices;

namespace Kestrel.Desktop;

/// <summary>The quads of one frame, back to front, in runs of one style. It knows nothing of GL.</summary>
internal sealed class QuadList
{
    private readonly List<CanvasVertex> vertices = new(8192);
    private readonly List<(QuadStyle Style, int Quads)> runs = new(256);

    public ReadOnlySpan<CanvasVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<(QuadStyle Style, int Quads)> Runs => CollectionsMarshal.AsSpan(runs);

    public void Clear()
    {
        vertices.Clear();
        runs.Clear();
    }

    /// <summary>Takes four corners in order around the quad; a triangle repeats its last.</summary>
    public void Add(in QuadStyle style, params ReadOnlySpan<CanvasVertex> corners)
    {
        if (runs.Count == 0 || runs[^1].Style != style)
            runs.Add((style, 0));
        CollectionsMarshal.AsSpan(runs)[^1].Quads++;
        vertices.AddRange(corners);
    }
}
