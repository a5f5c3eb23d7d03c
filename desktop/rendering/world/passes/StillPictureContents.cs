using System.Runtime.InteropServices;

namespace Kestrel.Desktop;

/// <summary>
/// What a <see cref="StillPicture"/> holds, and whether a frame may take it from there: the decision alone, apart from the
/// drawing. A frame may, where the view and the <see cref="MeshState"/> of every mesh that the picture holds are what they
/// were when it was drawn.
/// </summary>
internal sealed class StillPictureContents
{
    private readonly List<MeshState> seen = [];
    private readonly List<MeshState> held = [];
    private Vector4[] seenView = [];
    private Vector4[] heldView = [];
    private bool viewSeen;
    private Color seenBackground;
    private Int2 heldSize;
    private bool holds;

    /// <summary>What the picture is wiped to before it is drawn.</summary>
    public Color Background { get; private set; }

    /// <summary>
    /// Decides how the frame about to be drawn uses the picture. It is drawn anew only once the view and what stands still have
    /// been the same for two frames, so that a moving camera costs nothing more.
    /// </summary>
    /// <param name="still">Of each mesh that the picture would hold, in the order in which they are drawn.</param>
    /// <param name="view">All that the shaders know of the view, the sun and the shadow map in this frame.</param>
    public StillPicture.Use Weigh(ReadOnlySpan<MeshState> still, ReadOnlySpan<Vector4> view, Color background, Int2 size)
    {
        bool isSame = viewSeen && view.SequenceEqual(seenView) && background == seenBackground
            && still.SequenceEqual(CollectionsMarshal.AsSpan(seen));
        if (!isSame)
        {
            seen.Clear();
            seen.AddRange(still);
            Keep(view, ref seenView);
            (seenBackground, viewSeen) = (background, true);
            return StillPicture.Use.None;
        }

        // What is seen now is what was seen in the last frame, so the picture is weighed against that.
        if (seen.Count == 0)
            return StillPicture.Use.None;
        bool holdsIt = holds && heldSize == size && Background == seenBackground && heldView.AsSpan().SequenceEqual(seenView)
            && CollectionsMarshal.AsSpan(held).SequenceEqual(CollectionsMarshal.AsSpan(seen));
        if (holdsIt)
            return StillPicture.Use.Copy;

        held.Clear();
        held.AddRange(seen);
        Keep(seenView, ref heldView);
        (Background, heldSize, holds) = (seenBackground, size, true);
        return StillPicture.Use.Renew;
    }

    /// <summary>Forgets what the picture holds, as when the scene changes.</summary>
    public void Forget()
    {
        (holds, viewSeen) = (false, false);
        seen.Clear();
        held.Clear();
    }

    private static void Keep(ReadOnlySpan<Vector4> view, ref Vector4[] kept)
    {
        if (kept.Length != view.Length)
            kept = new Vector4[view.Length];
        view.CopyTo(kept);
    }
}
