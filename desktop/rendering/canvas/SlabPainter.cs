namespace Kestrel.Desktop;

/// <summary>Paints a <see cref="Shape"/>. The shader works it out from its measures, so no size of it is ever stored.</summary>
internal static class SlabPainter
{
    private const int MiddleCell = 4;

    /// <summary>From this many pixels on, the plain middle of a slab is worth a draw call with the cheapest shader.</summary>
    private const float LargeArea = 20_000;

    public static bool IsPlain(Shape shape) => shape is { Radius: 0, Outline: 0, Lip: 0, Rim: 0, Gloss: 0, Hollow: false };

    /// <summary>The outline takes the brush's ink.</summary>
    /// <param name="isBarFill">Its ends keep their curve when it is short, so that it stays inside its rounded track.</param>
    public static void Paint(Brush brush, Shape shape, Box box, bool isBarFill, bool asSilhouette)
    {
        if (IsPlain(shape) && brush.State.IsUpright)
        {
            brush.Shading = QuadShading.Flat;
            brush.Paint(box);
            return;
        }

        float scale = brush.State.Scale;
        bool snaps = brush.State.Snaps;
        float Pixels(float units) => snaps && units > 0 ? MathF.Max(MathF.Round(units * scale), 1) : units * scale;

        Vector2 half = box.Size * scale / 2;
        float radius = MathF.Min(shape.Radius * scale, isBarFill ? half.Y : MathF.Min(half.X, half.Y));
        (float outline, float lip, float rim) = (Pixels(shape.Outline), Pixels(shape.Lip), Pixels(shape.Rim));
        brush.Shading = QuadShading.Slab;
        brush.Form = new Vector4(half, radius, outline);
        brush.Finish = new Vector4(asSilhouette ? Vector3.Zero : new Vector3(lip, rim, shape.Gloss), shape.Hollow ? 1 : 0);
        brush.Map(box, new Box(-half, half));

        // A corner's arc cuts less than a third of its radius into the rectangle.
        float inset = outline + radius * 0.3f + 1;
        Box outer = box.Grown(1 / scale);
        Box middle = box.Grown(-new Vector2(inset, inset + MathF.Max(lip, rim)) / scale);
        if (brush.Finish.Z > 0 || middle.IsEmpty || middle.Size.X * middle.Size.Y * scale * scale < LargeArea)
        {
            brush.Paint(outer);
            return;
        }

        for (int cell = 0; cell < 9; cell++)
        {
            if (cell != MiddleCell)
                brush.Paint(outer.Cell(middle, cell));
        }

        brush.Shading = QuadShading.Flat;
        if (!shape.Hollow)
            brush.Paint(middle);
    }
}
