namespace Kestrel.Desktop;

/// <summary>Paints a label: first the ink of all its letters, fattened and dropped a little, then the letters.</summary>
internal sealed class LabelPainter(QuadList quads, GlyphAtlas atlas)
{
    // In font sizes.
    private const float CapitalHeight = 0.714f;
    private const float Outline = 0.105f;
    private const float Drop = 0.035f;

    /// <summary>Beyond this font size the outline stops growing in step, or titles would drown in ink.</summary>
    private const float HeaviestSize = 56;

    public void Paint(Label label, Box box, in DrawState state)
    {
        if (label.Text.Length == 0)
            return;

        TextLayout layout = label.Layout;
        var brush = new Brush(quads, state) { Shading = QuadShading.Glyph, Texture = atlas.Texture };
        if (label.Ink.A > 0)
        {
            // The ink fades ahead of the letters, through which it would otherwise show as mud.
            float alpha = Maths.Clamp01(state.Alpha * label.Color.A);
            float weight = MathF.Sqrt(MathF.Min(HeaviestSize / layout.FontSize, 1));
            brush.Tint = Tint.Plain(label.Ink, alpha * alpha);
            PaintLines(ref brush, layout, label.Align, box, Outline * weight, Drop * weight);
        }

        brush.Tint = Tint.Of(label, Box.Around(box.Centre, box.Size with { Y = layout.Height }), state);
        PaintLines(ref brush, layout, label.Align, box, fatten: 0, drop: 0);
    }

    private void PaintLines(ref Brush brush, TextLayout layout, TextAlign align, Box box, float fatten, float drop)
    {
        float size = layout.FontSize;
        float pixelsPerEm = size * brush.State.Scale;
        float margin = MathF.Min(fatten + 0.75f / pixelsPerEm, GlyphField.Reach);
        float edge = (GlyphField.Reach - fatten) / GlyphField.Range;

        // However small the text, level 0 must come out clear, or every letter would stand in a faint box.
        brush.Form = new Vector4(edge, MathF.Max(GlyphField.Range * pixelsPerEm, 0.5f / edge), 0, 0);

        float baseline = box.Centre.Y + size * ((layout.Lines.Length - 1) * TextLayout.LineHeight - CapitalHeight) / 2;
        foreach (string line in layout.Lines)
        {
            float indent = TextLayout.Indent(align, box.Size.X - atlas.Typeface.Measure(line) * size);
            Vector2 pen = brush.State.Snap(new Vector2(box.Min.X + indent, baseline)) - new Vector2(0, drop * size);
            foreach (char character in line)
            {
                Glyph glyph = atlas[character];
                if (!glyph.Bounds.IsEmpty)
                {
                    brush.Map(Placed(glyph.Grid, pen, size), glyph.Uv);
                    brush.Paint(Placed(glyph.Bounds.Grown(margin), pen, size));
                }

                pen.X += glyph.Advance * size;
            }

            baseline -= size * TextLayout.LineHeight;
        }
    }

    private static Box Placed(Box box, Vector2 pen, float size) => new(pen + box.Min * size, pen + box.Max * size);
}
