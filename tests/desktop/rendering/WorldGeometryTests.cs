/*
 * Checks the geometry behind drawing and shadows on plain numbers: projection, culling, sweeping
 * boxes along the light, fitting the shadow map and packing meshes. Most view-dependent tests
 * start from BattleView, a camera that looks down at a hero on the plane Z = 0, and the shadow
 * tests feed that view with Sun and MapDepth into ShadowFrame.Fit. The expected values come from
 * that one camera and light, so changing either means working out the case tables and corner
 * points again.
 */
using Kestrel.Desktop;

namespace Kestrel.Tests;

/// <summary>The renderer's arithmetic, which needs no graphics driver.</summary>
public sealed class WorldGeometryTests
{
    /// <summary>
    /// Read from the shipped settings, so the fits are tried with the depth the game itself uses.
    /// </summary>
    private static readonly float MapDepth = RenderSettings.Of(ContentFiles.Shipped).ShadowDepth;
    /// <summary>
    /// The way the light travels, not the way towards its source: the culling test sweeps a box
    /// along it to follow the shadow.
    /// </summary>
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(0.5f, 0.3f, 0.8f));

    [Fact]
    public void The_picture_agrees_with_the_games_screen_points()
    {
        using var rig = new Rig();
        // Turned about all three axes, so a wrong order of rotations shows up as well.
        Camera camera = rig.Scene.Add(Node("Camera", new Camera()).Placed(3, -40, -40).Turned(-45, 10, 5));
        var point = new Vector3(17, 6, -2);

        Vector4 clip = Vector4.Transform(point, View.Of(camera, new Int2(1280, 720)).WorldToClip);

        // Clip coordinates run from -1 to 1 after the division by W, viewport ones from 0 to 1,
        // hence the half and the offset.
        Assert.Equal(camera.WorldToViewport(point).X, clip.X / clip.W / 2 + 0.5f, 0.0001f);
        Assert.Equal(camera.WorldToViewport(point).Y, clip.Y / clip.W / 2 + 0.5f, 0.0001f);
    }

    /// <summary>
    /// At the hero's distance of about 60.8 the view reaches some 24 to either side, and the boxes
    /// reach 1 from their centre. The sweep moves a box by about 5 in X: from -28 it comes to -23,
    /// which is on screen, while from 28 it moves further away and from -40 it stops short at -35.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(24.5f, true, true)]
    [InlineData(28, false, false)]
    [InlineData(-28, false, true)]
    [InlineData(-40, false, false)]
    public void What_is_off_screen_is_culled_unless_its_shadow_may_fall_on_screen(float x, bool isSeen, bool casts)
    {
        View view = BattleView(Vector3.Zero);
        var box = new Bounds(new Vector3(x, 0, 0), Vector3.One);

        Assert.Equal(isSeen, new Frustum(view).Touches(box));
        Assert.Equal(casts, new Frustum(view, sweep: Sun * 10).Touches(box));
    }

    /// <summary>
    /// Seen along the light, either box reaches 0.447 + 0.894 = 1.34 sideways, so they touch up to
    /// 2.68 apart: 2.5 meets and 2.9 does not. The caster is 6 from the ground point along the
    /// light, so -12 lies 6 behind it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)] // where the sunlight takes it
    [InlineData(2.5f, 0, true)] // grazing it
    [InlineData(2.9f, 0, false)] // beside it
    [InlineData(0, -12, false)] // up the sunlight, behind the caster
    [InlineData(0, 200, true)] // however far down
    public void A_box_slid_along_the_sunlight_meets_what_lies_in_its_way(float aside, float along, bool meets)
    {
        var sunlight = Vector3.Normalize(new Vector3(1, -1, 0.5f));
        var caster = new Bounds(new Vector3(0, 4, 0), Vector3.One);
        var below = new Vector3(4, 0, 2); // where the caster's centre comes down to the ground
        var side = Vector3.Normalize(Vector3.Cross(sunlight, Vector3.UnitY));

        var box = new Bounds(below + side * aside + sunlight * along, new Vector3(1, 0.5f, 1));

        Assert.Equal(meets, caster.MeetsAlong(sunlight, box));
    }

    /// <summary>
    /// Both boxes reach 1 from their centre in X, so they part at a distance of 2.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1.9f, true)]
    [InlineData(2.1f, false)]
    public void A_box_slid_straight_down_meets_only_what_lies_under_it(float aside, bool meets)
    {
        var caster = new Bounds(new Vector3(0, 4, 0), Vector3.One);

        Assert.Equal(meets, caster.MeetsAlong(-Vector3.UnitY, new Bounds(new Vector3(aside, 0, 0), new Vector3(1, 0.5f, 1))));
        // Slid upwards, the caster leaves the box behind whatever the sideways distance.
        Assert.False(caster.MeetsAlong(Vector3.UnitY, new Bounds(new Vector3(aside, 0, 0), new Vector3(1, 0.5f, 1))));
    }

    [Fact]
    public void The_shadow_map_covers_the_seen_ground_and_moves_only_by_whole_texels()
    {
        const int Resolution = 1024;
        Vector3 OnMap(Vector3 hero, Vector3 point) =>
            Vector3.Transform(point, ShadowFrame.Fit(BattleView(hero), Sun, Resolution, MapDepth).WorldToMap);

        // These points lie just outside the ground the camera sees, which runs from about Y =
        // -15.6, 19.6 to either side, up to Y = 24.5, 30.8 to either side.
        foreach (Vector3 corner in (Vector3[])[new(-31, 25, 0), new(31, 25, 0), new(-20, -16, 0), new(20, -16, 0)])
        {
            Vector3 before = OnMap(Vector3.Zero, corner);
            // The same world point is looked up before and after the hero moves by an uneven
            // amount. A shift by part of a texel would make the edges of still shadows crawl as
            // the hero walks.
            Vector2 texels = (OnMap(new Vector3(3.137f, -1.71f, 0), corner) - before).XY() * Resolution;

            // A point equal to its own clamp lies within the map in depth as well as across it.
            Assert.Equal(before, Vector3.Clamp(before, Vector3.Zero, Vector3.One));
            Assert.InRange(Vector2.Distance(texels, Vector2.Round(texels)), 0, 0.01f);
        }
    }

    [Fact]
    public void A_kept_map_of_still_shadows_serves_a_frame_that_moved_by_whole_texels_and_no_other()
    {
        const int Resolution = 1024, Margin = 128;
        ShadowFrame kept = ShadowFrame.Fit(BattleView(Vector3.Zero), Sun, Resolution, MapDepth);
        ShadowFrame wider = kept.Widened(Resolution, Margin);
        ShadowFrame moved = ShadowFrame.Fit(BattleView(new Vector3(1.37f, -0.61f, 0)), Sun, Resolution, MapDepth);

        // A point lands on the same texel of the wider map, less the margin and the shift, as on the map of the moved frame.
        Int2 shift = kept.TexelsFrom(moved, Resolution)!.Value;
        // With no shift the loop below would pass without testing the shift at all.
        Assert.NotEqual(new Int2(0, 0), shift);
        foreach (Vector3 point in (Vector3[])[new(-12, 9, 0), new(7, -5, 1.5f), new(0.3f, 0.2f, 3)])
        {
            Vector3 onMoved = Vector3.Transform(point, moved.WorldToMap) * Resolution;
            const int Side = Resolution + 2 * Margin;
            // The margin adds texels on both sides across the map, 1024 + 2 * 128 = 1280, but
            // leaves the depth range alone, so Z keeps the old factor.
            Vector3 onWider = Vector3.Transform(point, wider.WorldToMap) * new Vector3(Side, Side, Resolution);

            Assert.Equal(onMoved.X + shift.X + Margin, onWider.X, 0.02f);
            Assert.Equal(onMoved.Y + shift.Y + Margin, onWider.Y, 0.02f);
            Assert.Equal(onMoved.Z, onWider.Z, 0.0001f);
        }

        Vector3 laterSun = Vector3.Normalize(Sun + new Vector3(0.01f, 0, 0));
        // Null means that no whole-texel shift leads from one map to the other: here the light has
        // turned, and below the camera has moved off its height.
        Assert.Null(kept.TexelsFrom(ShadowFrame.Fit(BattleView(Vector3.Zero), laterSun, Resolution, MapDepth), Resolution));
        Assert.Null(kept.TexelsFrom(ShadowFrame.Fit(BattleView(new Vector3(0, 0, -30)), Sun, Resolution, MapDepth), Resolution));
    }

    [Fact]
    public void The_outline_of_a_hard_edged_box_is_closed_and_inside_out()
    {
        Mesh box = new MeshBuilder().Add(new Primitive { Shape = PrimitiveShape.Box, Round = 0 }, Color.White).Build("Box");

        var packed = new PackedMesh(box, outlined: true);

        // The outline's triangles come last in the index list, so skipping to its first index
        // leaves nothing else. Adding the normal pushes each corner out as the drawn outline would
        // be.
        Vector3[] swollen =
            [.. packed.Indices.Skip(packed.Outline[0].First)
                .Select(i => packed.Vertices[i].Position + packed.Vertices[i].Normal)];
        Assert.Equal(box.Indices.Length, swollen.Length);
        // A hard-edged box has separate corners for each face; if the outline kept their face
        // normals, the shell would split into 24 points instead of 8.
        Assert.Equal(8, swollen.Distinct().Count());
        // The cross product gives the side a triangle faces, and a negative product with a corner
        // means it faces the centre.
        Assert.All(swollen.Chunk(3), face =>
            Assert.True(Vector3.Dot(Vector3.Cross(face[1] - face[0], face[2] - face[0]), face[0]) < 0));
    }

    [Fact]
    public void Equal_corners_are_packed_once_and_every_triangle_keeps_its_own()
    {
        static Vertex Corner(float x, float y, Color color) => new(new Vector3(x, y, 0), -Vector3.UnitZ, color);
        Vertex[] corners =
        [
            Corner(0, 0, Color.White), Corner(0, 1, Color.White), Corner(1, 1, Color.White),
            Corner(0, 0, Color.White), Corner(1, 1, Color.White), Corner(1, 0, Color.White),
            Corner(0, 0, Color.White), Corner(1, 0, Color.White), Corner(1, 1, Color.Black),
        ];
        var mesh = new Mesh("Quad", corners, [.. Enumerable.Range(0, corners.Length)]);

        var packed = new PackedMesh(mesh, outlined: false);

        // Nine corners hold four white positions, plus (1, 1) once more in black; a different
        // colour keeps that one apart.
        Assert.Equal(5, packed.Vertices.Count);
        Assert.Equal(
            corners.Select(corner => (corner.Position, corner.Color.ToBytes())),
            packed.Indices.Select(i => (packed.Vertices[i].Position, packed.Vertices[i].Color)));
    }

    private static View BattleView(Vector3 hero) =>
        new(hero + new Vector3(0, -43, -43), Maths.Euler(-45, 0, 0), fieldOfView: 25, aspect: 16 / 9f, near: 1, far: 200);
}
