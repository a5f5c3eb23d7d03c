/*
 * Pins down the results of small helpers for vectors, random numbers, quadratics, texts, colours
 * and images, mostly at their edges. Each test calls a helper directly and compares the result;
 * the rig supplies the scene, catalogue and steps that the sprite test needs.
 */
namespace Kestrel.Tests;

public sealed class UtilityTests : IDisposable
{
    private readonly Rig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// (1, 0) lies 90 degrees clockwise from up; turning it 90 degrees the other way brings it back
    /// to (0, 1). Rotating by a vector's own angle thus always ends at up.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, 90)]
    [InlineData(0, -1, 180)]
    [InlineData(-1, 0, 270)]
    public void Angles_run_clockwise_from_up_and_rotation_the_other_way(float x, float y, float angle)
    {
        Assert.Equal(angle, new Vector2(x, y).Angle(), tolerance: 0.001f);
        Assert.True((new Vector2(x, y).Rotate(angle) - Vector2.UnitY).IsZero());
    }

    /// <summary>
    /// The upper bound is exclusive: 0 to 5 holds five numbers. Asking for six gives none, not
    /// five, and so do an empty or reversed range and an amount of zero or less.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 5, 5)]
    [InlineData(0, 10, 9, 9)]
    [InlineData(0, 5, 6, 0)]
    [InlineData(3, 3, 1, 0)]
    [InlineData(0, 5, 0, 0)]
    [InlineData(5, 0, -5, 0)]
    public void Random_numbers_are_distinct_and_no_more_than_asked(int min, int max, int amount, int expected)
    {
        List<int> numbers = HXPlugin.ExtensionMethods.RndNums(min, max, amount);
        // Counting the distinct numbers within the range catches repeats and strays in one
        // comparison.
        Assert.Equal((expected, expected), (numbers.Count, numbers.Distinct().Count(number => number >= min && number < max)));
    }

    /// <summary>
    /// Solves for x where the function equals value. With A zero it is linear, 2x + 1 = 5 giving 2;
    /// with B zero too, the value itself comes back. Without a real root the result is NaN, which
    /// Assert.Equal takes as equal to NaN.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 4, 2)]
    [InlineData(-1, 0, 4, 0, 2)]
    [InlineData(1, -2, 1, 0, 1)]
    [InlineData(0, 2, 1, 5, 2)]
    [InlineData(0, 0, 1, 5, 5)]
    [InlineData(1, 0, 1, 0, float.NaN)]
    public void Quadratic_roots(float a, float b, float c, float value, float root) =>
        Assert.Equal(root, new QuadraticFunction { A = a, B = b, C = c }.GetPositiveRootFor(value));

    [Fact]
    public void Texts_and_lookups()
    {
        // Percentages are rounded down, not to the nearest: 25.6 gives 25 and -0.1 gives -1.
        Assert.Equal(("25%", "-1"), (0.256f.ToPercent(true), (-0.001f).ToPercent(false)));
        Assert.Equal("( a\tb\t )", Utils.ListToString(["a", null, "b"]));
        Assert.Equal("a\tb", "a \t\r\nb".RemoveNewLinesAndSpaces());
        // Only the low sixteen bits of the key reach a character: 0x10001 acts as 1, turning 97
        // into 96 and 98 into 99.
        Assert.Equal("`c", Utils.XorEncryption("ab", 0x10001));
        // 5 is first clamped to the input range's end, 1, which maps to 20.
        Assert.Equal(20, Utils.Remap(5, new Vector2(0, 1), new Vector2(10, 20), bClamped: true));
        Assert.Equal(Color.Clear, new List<Color> { Color.Red }.GetSafe(1));
        Assert.False(new Item("A", "", 1).TypeUIDEqual(new Item("A", "", 1)));
    }

    [Fact]
    public void A_failed_sprite_load_leaves_the_image_as_it_was()
    {
        var sprite = new Sprite("Known");
        rig.Runtime.Catalogue.Add("known", sprite);
        Image image = rig.Scene.Add(Element("Picture", new Image()));
        image.StartRoutine(image.LoadSprite("known"));
        image.LoadSpriteAsync("unknown");
        rig.Step();
        Assert.Same(sprite, image.Sprite);
    }
}
