/*
 * Paints into a list of quads and checks the vertices by plain geometry, then looks at a glyph's
 * field and at rasterised sprites, with no GL context. LayersAt counts the quads that hold a
 * point: 0 is a gap or a hole, 1 is painted once, and more is an overlap.
 */
using Kestrel.Desktop;

namespace Kestrel.Tests;

/// <summary>What the canvas painter works out before GL has a part in it.</summary>
public sealed class CanvasGeometryTests
{
    private static readonly Box Square = new(Vector2.Zero, new Vector2(400));

    private readonly QuadList quads = new();

    /// <summary>
    /// Each read makes a new brush over the same quads, so a fill must be set and painted through
    /// one local variable.
    /// </summary>
    private Brush Brush =>
        new(quads, new DrawState(Matrix3x2.Identity, 1, Square, InWorld: false)) { Tint = Tint.Plain(Color.White, 1) };

    /// <summary>The probes lie at half past one, half past four, half past seven and half past ten.</summary>
    [Theory]
    [InlineData(FillMethod.Radial, 0.1f, "0000")]
    [InlineData(FillMethod.Radial, 0.25f, "1000")]
    [InlineData(FillMethod.Radial, 0.5f, "1100")]
    [InlineData(FillMethod.Radial, 0.7f, "1110")]
    [InlineData(FillMethod.Radial, 0.99f, "1111")]
    [InlineData(FillMethod.Horizontal, 0.5f, "0011")]
    [InlineData(FillMethod.Vertical, 0.5f, "0110")]
    public void A_fill_paints_its_part_once(FillMethod method, float amount, string layers)
    {
        Brush brush = Brush;
        brush.FillOnly(Square, method, amount);
        brush.Paint(Square);

        // Here y grows upwards and the centre is (200, 200). A radial fill runs clockwise from the
        // top: 0.1 sweeps 36 degrees and stops short of the first probe, at about 47.
        Vector2[] probes = [new(311, 303), new(311, 93), new(87, 95), new(87, 303)];
        Assert.Equal(layers, string.Concat(probes.Select(LayersAt)));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_large_slab_has_no_gaps_or_overlaps_and_only_its_middle_is_plain(bool hollow, int layersInMiddle)
    {
        SlabPainter.Paint(Brush, new Shape { Radius = 60, Outline = 6, Lip = 12, Hollow = hollow }, Square, false, false);

        // The last probe lies about 56 from (60, 60), just inside a corner of radius 60.
        Vector2[] edges = [new(3, 201), new(397, 201), new(201, 17), new(201, 396), new(20, 21)];
        Assert.All(edges, edge => Assert.Equal(1, LayersAt(edge)));
        Assert.Equal(layersInMiddle, LayersAt(new Vector2(203, 190)));
        if (!hollow)
        {
            Assert.Equal(QuadShading.Flat, quads.Runs[^1].Style.Shading);
            // The middle is the last quad painted. Its first corner must lie within 54, the radius
            // less the outline, of (60, 72), so that it stays inside the rounded corner.
            Assert.InRange(Vector2.Distance(quads.Vertices[^4].Pixel, new Vector2(60, 60 + 12)), 0, 60 - 6);
        }
    }

    [Fact]
    public void A_glyphs_field_tells_its_stroke_from_its_hole_and_its_surroundings()
    {
        GlyphField field = new GlyphLibrary(SkiaTypeface.Shipped)['O'];
        bool Inked(int x) => field.Levels[field.Size.Y / 2 * field.Size.X + x] / 255f > GlyphField.Reach / GlyphField.Range;

        // Along the middle row of an O: outside, stroke, hole, stroke, outside.
        Assert.Matches(@"^\.+#+\.+#+\.+$", string.Concat(Enumerable.Range(0, field.Size.X).Select(x => Inked(x) ? '#' : '.')));
        Assert.All(field.Levels[..field.Size.X], level => Assert.Equal(0, level));
    }

    [Fact]
    public void Every_shipped_sprite_can_be_drawn_and_a_bad_one_is_a_failure_not_a_crash()
    {
        var shipped = new SvgLibrary(ContentFiles.Shipped);
        Assert.NotEmpty(shipped.All);
        // A sprite without a bitmap counts as no bytes, so a failed sprite and a wholly blank one
        // both fail here.
        Assert.All(shipped.All, sprite => Assert.Contains(shipped.Rasterise(sprite, 32).Bitmap?.Bytes ?? [], part => part != 0));

        using var folder = new TempFolder();
        Directory.CreateDirectory(folder["sprites"]);
        File.WriteAllText(folder["sprites/Bad.svg"], "<svg");
        Assert.NotNull(new SvgLibrary(new ContentFiles(folder.Root)).Rasterise(new Sprite("Bad"), 32).Failure);
    }

    /// <summary>How many quads hold a point.</summary>
    private int LayersAt(Vector2 point) => quads.Vertices.ToArray().Chunk(4).Count(quad => Enumerable.Range(0, 4).All(i =>
    {
        (Vector2 edge, Vector2 toPoint) = (quad[(i + 1) % 4].Pixel - quad[i].Pixel, point - quad[i].Pixel);
        // The cross product may not be negative for any of the four edges, so the corners must run
        // counterclockwise with y upwards. A point on a seam counts for both quads, so probes must
        // keep off seams.
        return edge.X * toPoint.Y >= edge.Y * toPoint.X;
    }));
}
