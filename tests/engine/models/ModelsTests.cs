/*
 * Builds meshes from short JSON descriptions and measures the result: volume, painted vertices,
 * error messages, normals and levels of detail. Load wraps the given parts in a model, writes it
 * to a temporary folder and reads it back through Models.Load, so the parser and the builder are
 * both exercised. One test goes through the shipped models instead.
 */
using System.Globalization;

namespace Kestrel.Tests;

public sealed class ModelsTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The volumes follow from the sizes, which are full widths. The sphere is 4/3 π · 1 · 2 · 0.5
    /// = 4.19, and the torus, with radii 2 and 0.5, is 2π² · 2 · 0.25 = 9.87. The tube is 5 long
    /// with round ends, 5π + 4/3 π = 19.9, and the slab is an L of area 3 with a thickness of 1.
    /// </summary>
    [Theory]
    [InlineData(""" "shape": "box", "size": [1, 2, 3], "round": 0 """, 6)]
    [InlineData(""" "shape": "sphere", "size": [2, 4, 1] """, 4.19)]
    [InlineData(""" "shape": "cylinder", "size": [2, 3, 2], "bend": 60 """, 9.42)]
    [InlineData(""" "shape": "capsule", "size": [2, 4, 2] """, 10.47)]
    [InlineData(""" "shape": "torus", "size": [5, 1, 5] """, 9.87)]
    [InlineData(""" "shape": "tube", "path": [[0, 0, 0], [0, 3, 4]], "radii": [1] """, 19.9)]
    [InlineData(""" "shape": "slab", "points": [[0, 0], [0, 2], [1, 2], [1, 1], [2, 1], [2, 0]] """, 3)]
    public void Solids_and_their_twins_are_closed_and_wound_outwards(string shape, double volume)
    {
        Mesh mesh = Load(
            $$"""{ {{shape}}, "color": "#FFFFFF", "at": [9, 2, 1], "turn": [10, 20, 30], "mirror": true, "detail": 3 }""");

        // The signed volume: a hole or a triangle wound inwards, this far from the origin, would throw it off.
        double measured = mesh.Indices.Select(index => mesh.Vertices[index].Position).Chunk(3)
            .Sum(corners => Vector3.Dot(corners[0], Vector3.Cross(corners[1], corners[2])) / 6);
        // The solid and its twin both count, hence the half. Flat facets cut inside a curve, so
        // the range allows more below the true volume than above it.
        Assert.InRange(measured / 2, 0.94 * volume, 1.01 * volume);
    }

    [Fact]
    public void Paint_hugs_the_near_side_and_moves_with_the_twin_that_it_lies_on()
    {
        // The spheres have radius 1 and stand at X 2 and -2. The patch lies at the origin and is 9
        // wide, so it reaches both.
        Mesh mesh = Load("""
            { "shape": "sphere", "color": "#FFFFFF", "at": [2, 0, 0], "size": [2, 2, 2], "mirror": true, "bone": "LegR" },
            { "shape": "patch", "color": "#FF0000", "size": [9, 0.4, 1] }
            """);

        Vertex[] paint = [.. mesh.Vertices.Where(vertex => vertex.Color == Color.Red)];
        Assert.Equal(
            [("LegL", -1), ("LegR", 1)],
            paint.Select(v => (mesh.Bones[v.Bone], MathF.Sign(v.Position.X))).Distinct().Order());
        Assert.All(paint, vertex =>
        {
            // Taking absolute values folds the twin onto the first sphere, so one centre serves
            // for both. Paint must lie about 1 from it.
            Assert.InRange(Vector3.Distance(Vector3.Abs(vertex.Position), new Vector3(2, 0, 0)), 0.97f, 1.01f);
            // Paint on the far side would have Z down to about -1. The Y limit is half the patch's
            // height of 0.4 with a little to spare.
            Assert.True(vertex.Position.Z > -0.2f && MathF.Abs(vertex.Position.Y) < 0.21f);
        });
    }

    [Theory]
    [InlineData("""{ "shape": "box", "color": "mauve" }""", "parts[0]: the palette has no \"mauve\"")]
    [InlineData("""{ "shape": "tube", "color": "#FFFFFF" }""", "parts[0]: it needs a path")]
    [InlineData("""{ "shape": "oval", "color": "#FFFFFF" }""", "parts[0]: the paint meets no solid")]
    [InlineData("""{ "use": "Sample" }""", "uses itself")]
    public void A_wrong_part_is_named(string part, string problem)
    {
        // Load writes the part as the model Sample, which is why a part that uses "Sample" refers
        // to itself.
        string message = Assert.Throws<ContentException>(() => Load(part)).Message;

        Assert.StartsWith("models/Sample.json", message);
        Assert.Contains(problem, message);
    }

    [Fact]
    public void Every_shipped_model_builds_soundly_at_both_levels_of_detail()
    {
        ContentFiles files = ContentFiles.Shipped;
        foreach (string name in Models.List(files, "").Where(name => !name.Contains("parts/")))
        {
            Mesh mesh = Models.Load(files, name);
            // A normal that is NaN fails as well, since a comparison with NaN is false.
            Assert.True(
                mesh.Vertices.Concat(mesh.CloseUp.Vertices).All(vertex => MathF.Abs(vertex.Normal.Length() - 1) < 0.01f),
                $"{mesh.Name} has a broken normal.");
        }
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(1)]
    [InlineData(4)]
    public void Each_level_of_detail_strays_from_the_curve_no_further_than_it_claims(float diameter)
    {
        // A culture with decimal commas would write 0.3 as "0,3", which JSON reads as two numbers.
        string size = string.Create(CultureInfo.InvariantCulture, $"[{diameter}, {diameter}, {diameter}]");
        Mesh ordinary = Load($$"""{ "shape": "sphere", "color": "#FFFFFF", "size": {{size}} }""");
        // Asks for ever finer tolerances, from 0.1 down to about 0.0002, and keeps each mesh once,
        // so the levels run from coarse to fine.
        Mesh[] levels = [.. Enumerable.Range(0, 60).Select(step => ordinary.Within(0.1f * MathF.Pow(0.9f, step))).Distinct()];

        Assert.Contains(ordinary, levels);
        Assert.Equal(ordinary.CloseUp, levels[^1]);
        for (int level = 0; level < levels.Length; level++)
        {
            Mesh mesh = levels[level];
            Vector3 At(int index) => mesh.Vertices[index].Position;
            // An edge strays most from the sphere at its middle, so the gap is the radius less the
            // midpoint's distance from the centre. With radius 1, an edge 0.4 long strays by 1 -
            // √0.96, about 0.02.
            float strayed = mesh.Indices.Chunk(3)
                .SelectMany(corners => new[] { (corners[0], corners[1]), (corners[1], corners[2]), (corners[2], corners[0]) })
                .Max(edge => diameter / 2 - ((At(edge.Item1) + At(edge.Item2)) / 2).Length());

            Assert.True(strayed <= mesh.Stray, $"At {mesh.Stray} it strays by {strayed}.");
            // A finer level must earn its extra triangles: it has to claim a smaller stray than
            // the level before.
            if (level > 0)
                Assert.True(mesh.Stray < levels[level - 1].Stray && mesh.Indices.Length > levels[level - 1].Indices.Length);
            Assert.True(mesh.SharesLevelsWith(ordinary));
        }
    }

    private Mesh Load(string parts)
    {
        // Several parts may be passed, separated by commas. Each call overwrites the same model
        // and reads it through new ContentFiles.
        folder.Write("models/Sample.json", $$"""{ "parts": [{{parts}}] }""");
        return Models.Load(new ContentFiles(folder.Root), "Sample");
    }
}
