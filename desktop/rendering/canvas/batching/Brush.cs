/*
 * Cuts boxes down to their visible part and adds them to a shared QuadList as vertices in pixels.
 * A caller sets the public fields, and may call Map, CropTo and FillOnly, before Paint, since each
 * affects only what is painted afterwards. Paint crops the box, splits it if its tint demands
 * that, and hands the cells to PaintWhole or PaintSwept, which make their corners through Vertex.
 * A copy of this mutable struct shares the quads but goes on with its own crop, sweep and mapping.
 */
namespace Kestrel.Desktop;

/// <summary>Turns boxes in one element's space into quads, leaving out what a partial fill hides.</summary>
internal struct Brush(QuadList quads, in DrawState state)
{
    private const int CellsOfTwistedTint = 8;

    public readonly DrawState State = state;

    public QuadShading Shading;
    public uint Texture;
    public Tint Tint;
    public Vector4 Ink;
    public Vector4 Form;
    public Vector4 Finish;

    private Box crop = new(new Vector2(float.MinValue), new Vector2(float.MaxValue));
    private Vector2 sweepCentre;
    private float sweep = 1;
    private Vector2 uvScale;
    private Vector2 uvOffset;

    /// <summary>
    /// The clip is left to the scissor test of a run, whereas crop changes the geometry itself and
    /// so starts no new run.
    /// </summary>
    private readonly QuadStyle Style => new(Shading, Texture, State.Clip);

    /// <summary>From now on nothing is painted outside this box.</summary>
    public void CropTo(Box box) => crop = crop.Within(box);

    /// <summary>From now on only that part of a box is painted which a fill shows.</summary>
    public void FillOnly(Box box, FillMethod method, float amount)
    {
        if (amount >= 1)
            return;

        // A box from x 10 to 110 filled to 0.25 ends at x 35.
        Vector2 reach = box.Min + box.Size * amount;
        if (method == FillMethod.Radial)
            (sweepCentre, sweep) = (box.Centre, amount);
        else if (method == FillMethod.Horizontal)
            CropTo(crop with { Max = crop.Max with { X = reach.X } });
        else
            CropTo(crop with { Max = crop.Max with { Y = reach.Y } });
    }

    /// <summary>Lays texture coordinates over a box; they run on beyond it.</summary>
    public void Map(Box box, Box uv)
    {
        // A box from 10 to 30 mapped to 0 to 1 gets scale 0.05 and offset -0.5, so 40 lands at
        // 1.5.
        uvScale = uv.Size / box.Size;
        uvOffset = uv.Min - box.Min * uvScale;
    }

    public readonly void Paint(Box box)
    {
        box = box.Within(crop);
        if (box.IsEmpty)
            return;

        int cells = Tint.IsPlanar ? 1 : CellsOfTwistedTint;
        for (int i = 0; i < cells * cells; i++)
        {
            // Cell 9 of a twisted tint is column 1, row 1; in a box from 0 to 80 it spans 10 to 20
            // each way.
            Box part = Box.Unit.Moved(new Vector2(i % cells, i / cells));
            Box cell = new(Vector2.Lerp(box.Min, box.Max, part.Min / cells), Vector2.Lerp(box.Min, box.Max, part.Max / cells));
            if (sweep < 1)
                PaintSwept(cell);
            else
                PaintWhole(cell);
        }
    }

    private readonly void PaintWhole(Box box) => quads.Add(
        Style, Vertex(box.Min), Vertex(box.Min with { X = box.Max.X }), Vertex(box.Max), Vertex(box.Min with { Y = box.Max.Y }));

    /// <summary>The clock hand cuts each half of the box, right and left of its centre, along one straight line.</summary>
    private readonly void PaintSwept(Box box)
    {
        Box right = box with { Min = box.Min with { X = MathF.Max(box.Min.X, sweepCentre.X) } };
        Box left = box with { Max = box.Max with { X = MathF.Min(box.Max.X, sweepCentre.X) } };
        if (sweep >= 0.5f && !right.IsEmpty)
            PaintWhole(right);

        // From half on, the hand is in the left part; before that the left part stays unpainted.
        Box cut = sweep >= 0.5f ? left : right;
        if (cut.IsEmpty)
            return;

        (float sin, float cos) = MathF.SinCos(sweep * MathF.Tau);
        // The hand points along (sin, cos) and this is a quarter turn clockwise from it, so a
        // negative dot product means already swept. At 0.25 it is (0, -1), which keeps the upper
        // right quarter.
        var onwards = new Vector2(cos, -sin);
        ReadOnlySpan<Vector2> corners = [cut.Min, cut.Min with { X = cut.Max.X }, cut.Max, cut.Min with { Y = cut.Max.Y }];
        Span<Vector2> kept = stackalloc Vector2[6];
        Span<Vector2> hand = stackalloc Vector2[4];
        int count = 0, crossings = 0;
        for (int i = 0; i < corners.Length; i++)
        {
            (Vector2 from, Vector2 to) = (corners[i], corners[(i + 1) % corners.Length]);
            (float past, float nextPast) = (Vector2.Dot(from - sweepCentre, onwards), Vector2.Dot(to - sweepCentre, onwards));
            if (past < 0)
                kept[count++] = from;
            // The signs differ here, so the divisor is not zero: distances -1 and 3 put the
            // crossing at 0.25 of the edge. A line crosses a box at most twice, which leaves at
            // most five points to keep.
            if (past < 0 != nextPast < 0)
                kept[count++] = hand[crossings++] = Vector2.Lerp(from, to, past / (past - nextPast));
        }

        // A fan around the first point covers the convex remainder; fewer than three points add
        // nothing.
        for (int i = 2; i < count; i++)
            quads.Add(Style, Vertex(kept[0]), Vertex(kept[i - 1]), Vertex(kept[i]), Vertex(kept[i]));

        // A fringe one pixel wide keeps the hand from being jagged.
        Vector2 fringe = onwards / State.Scale;
        if (crossings == 2)
            quads.Add(Style, Vertex(hand[0]), Vertex(hand[1]), Vertex(hand[1] + fringe, 0), Vertex(hand[0] + fringe, 0));
    }

    /// <summary>
    /// Opacity scales the whole premultiplied colour, so 0 fades out the far side of the fringe.
    /// </summary>
    private readonly CanvasVertex Vertex(Vector2 point, float opacity = 1) => new(
        Vector2.Transform(point, State.ToPixels), point * uvScale + uvOffset, Tint.At(point) * opacity, Ink, Form, Finish);
}
