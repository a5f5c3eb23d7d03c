/*
 * Works out the premultiplied colour at any point of a box from four corner colours. Plain, Fading
 * and Of build those corners through Premultiply, and Of also applies a graphic's colour, its
 * gradient and the grey look. Brush calls At for each vertex, and reads IsPlanar to decide how
 * finely to split a box.
 */
namespace Kestrel.Desktop;

/// <summary>Premultiplied colours that run between the corners of a box.</summary>
internal readonly record struct Tint(Box Over, Vector4 BottomLeft, Vector4 BottomRight, Vector4 TopLeft, Vector4 TopRight)
{
    /// <summary>The weights of red, green and blue in grey.</summary>
    public static readonly Vector3 Luminance = new(0.3f, 0.56f, 0.14f);

    /// <summary>What is disabled is a little darker as well as grey.</summary>
    private const float GreyBrightness = 0.86f;

    public bool IsOpaque => BottomLeft.W >= 1 && BottomRight.W >= 1 && TopLeft.W >= 1 && TopRight.W >= 1;

    /// <summary>Whether two triangles reproduce it, as they do a gradient in one direction.</summary>
    public bool IsPlanar => (BottomLeft + TopRight - BottomRight - TopLeft).LengthSquared() < 0.0001f;

    public static Tint Plain(Color color, float alpha) => Fading(Box.Unit, color, alpha, alpha);

    public static Tint Fading(Box over, Color color, float bottomAlpha, float topAlpha)
    {
        (Vector4 bottom, Vector4 top) = (Premultiply(color, bottomAlpha), Premultiply(color, topAlpha));
        return new Tint(over, bottom, bottom, top, top);
    }

    public static Tint Of(Graphic graphic, Box over, in DrawState state)
    {
        (float alpha, bool grey) = (state.Alpha, state.Grey);
        Vector4 Corner(Color color) => Premultiply(grey ? Greyed(color * graphic.Color) : color * graphic.Color, alpha);

        if (graphic.SceneObject.Find<Gradient>() is { Enabled: true } run)
            return new Tint(over, Corner(run.BottomLeft), Corner(run.BottomRight), Corner(run.TopLeft), Corner(run.TopRight));
        Vector4 plain = Corner(Color.White);
        // Equal corners give one colour everywhere, so the unit box only keeps the division in At
        // finite.
        return new Tint(Box.Unit, plain, plain, plain, plain);
    }

    /// <summary>
    /// Alpha scales every channel once: (1, 0.5, 0) with alpha 0.5, drawn at 0.5, gives (0.25,
    /// 0.125, 0, 0.25).
    /// </summary>
    public static Vector4 Premultiply(Color color, float alpha) => color.WithAlpha(1).ToVector() * Maths.Clamp01(color.A * alpha);

    public Vector4 At(Vector2 point)
    {
        // Clamping gives a point outside the box the colour of the nearest edge.
        Vector2 t = Vector2.Clamp((point - Over.Min) / Over.Size, Vector2.Zero, Vector2.One);
        Vector4 bottom = BottomLeft + (BottomRight - BottomLeft) * t.X;
        return bottom + (TopLeft + (TopRight - TopLeft) * t.X - bottom) * t.Y;
    }

    private static Color Greyed(Color color)
    {
        // The weights add up to 1, so white comes out at 0.86.
        float level = Vector3.Dot(color.ToVector().AsVector3(), Luminance) * GreyBrightness;
        return new Color(level, level, level, color.A);
    }
}
