using Kestrel.Desktop;

namespace Kestrel.Tests;

/// <summary>The renderer's arithmetic, which needs no graphics driver.</summary>
public sealed class WorldGeometryTests
{
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(0.5f, 0.3f, 0.8f));

    [Fact]
    public void The_picture_agrees_with_the_games_screen_points()
    {
        using var rig = new Rig();
        Camera camera = rig.Scene.Add(Node("Camera", new Camera()).Placed(3, -40, -40).Turned(-45, 10, 5));
        var point = new Vector3(17, 6, -2);

        Vector4 clip = Vector4.Transform(point, View.Of(camera, new Int2(1280, 720)).WorldToClip);

        Assert.Equal(camera.WorldToViewport(point).X, clip.X / clip.W / 2 + 0.5f, 0.0001f);
        Assert.Equal(camera.WorldToViewport(point).Y, clip.Y / clip.W / 2 + 0.5f, 0.0001f);
    }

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

    [Fact]
    public void The_shadow_map_covers_the_seen_ground_and_moves_only_by_whole_texels()
    {
        const int Resolution = 1024;
        Vector3 OnMap(Vector3 hero, Vector3 point) =>
            Vector3.Transform(point, ShadowFrame.Fit(BattleView(hero), Sun, Resolution).WorldToMap);

        foreach (Vector3 corner in (Vector3[])[new(-31, 25, 0), new(31, 25, 0), new(-20, -16, 0), new(20, -16, 0)])
        {
            Vector3 before = OnMap(Vector3.Zero, corner);
            Vector2 texels = (OnMap(new Vector3(3.137f, -1.71f, 0), corner) - before).XY() * Resolution;

            Assert.Equal(before, Vector3.Clamp(before, Vector3.Zero, Vector3.One));
            Assert.InRange(Vector2.Distance(texels, Vector2.Round(texels)), 0, 0.01f);
        }
    }

    [Fact]
    public void The_outline_of_a_hard_edged_box_is_closed_and_inside_out()
    {
        Mesh box = new MeshBuilder().Add(new Primitive { Shape = PrimitiveShape.Box, Round = 0 }, Color.White).Build("Box");

        var packed = new PackedMesh(box, outlined: true);

        Vector3[] swollen =
            [.. packed.Indices.Skip(packed.Outline[0].First)
                .Select(i => packed.Vertices[i].Position + packed.Vertices[i].Normal)];
        Assert.Equal(box.Indices.Length, swollen.Length);
        Assert.Equal(8, swollen.Distinct().Count());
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

        Assert.Equal(5, packed.Vertices.Count);
        Assert.Equal(
            corners.Select(corner => (corner.Position, corner.Color.ToBytes())),
            packed.Indices.Select(i => (packed.Vertices[i].Position, packed.Vertices[i].Color)));
    }

    private static View BattleView(Vector3 hero) =>
        new(hero + new Vector3(0, -43, -43), Maths.Euler(-45, 0, 0), fieldOfView: 25, aspect: 16 / 9f, near: 1, far: 200);
}
