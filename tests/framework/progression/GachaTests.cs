/*
 * Checks the drawing of rewards from weighted tables: how often entries come up, which amounts
 * they give, and what happens with empty or weightless tables. With builds a Gacha holding one
 * box, "Box", with the given entries, and one multi-box that refers to it. Describe turns items
 * into short texts, so that sets of results can be compared.
 */
namespace Kestrel.Tests;

public sealed class GachaTests : IDisposable
{
    private readonly Rig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Draws_follow_the_weights_and_cover_the_closed_range()
    {
        List<Item> drawn = With(Entry("a", 1, 3, 3), Entry("never", 1, 1, 0), Entry("b", 5, 5, 1)).OpenBox("Box", 4000)!;

        // Weights 3, 0 and 1 give "a" three draws in four, about 3000 of 4000. The margin of 150
        // is more than five standard deviations, so chance will hardly ever break it.
        Assert.InRange(drawn.Count(item => item.UID == "a"), 2850, 3150);
        Assert.Equal(["a 1/0", "a 2/0", "a 3/0", "b 5/0"], drawn.Select(Describe).Distinct().Order());
    }

    /// <summary>
    /// The ranges 2 to 3 and 1 to 10 of "a" merge into 1 to 10. The merge must work on copies: the
    /// last check finds the table's own item unchanged.
    /// </summary>
    [Fact]
    public void Possible_rewards_merge_ranges_without_touching_the_table()
    {
        GachaItem first = Entry("a", 2, 3, 1);
        Gacha gacha = With(first, Entry("b", 1, 1, 1), Entry("a", 1, 10, 1));
        Assert.Equal(["a 1/10", "b 1/1"], gacha.GetPossibleReward("Box")!.Select(Describe));
        Assert.Equal("a 2/3", Describe(first.Item!));
    }

    /// <summary>
    /// A count of 1 to 3 gives 1 or 2, unlike the amounts of an item, whose upper end can be drawn.
    /// The entry that names a box not in the table adds nothing.
    /// </summary>
    [Fact]
    public void A_multi_box_never_reaches_its_upper_count()
    {
        Gacha gacha = With(Entry("a", 1, 1, 1));
        Assert.Equal([1, 2], Enumerable.Range(0, 50).Select(_ => gacha.OpenMultiBox("Multi").Count).Distinct().Order());
    }

    [Fact]
    public void Bad_tables_are_reported()
    {
        // Box names are case-sensitive, so this one is not found and gives null; a box without
        // rewards gives an empty list.
        Assert.Null(With().OpenBox("box", 1));
        Assert.Empty(With().OpenBox("Box", 1)!);
        rig.TakeError("Rewards are null!");
        // When the weights add up to zero an error is logged, but a reward is still given.
        Assert.Single(With(Entry("a", 1, 1, 0)).OpenBox("Box", 1)!);
        rig.TakeError("Couldn't generate reward by weight!");
    }

    private static string Describe(Item item) => $"{item.UID} {item.Amount}/{item.MaxAmount}";

    private static GachaItem Entry(string uid, int min, int max, int weight) => new(new Item("Prize", uid, min, max), weight);

    /// <summary>
    /// Init must come before any box is opened, as it hands over the tables.
    /// </summary>
    private static Gacha With(params List<GachaItem> entries)
    {
        var gacha = new Gacha();
        gacha.Init(new GachaConfigSO
        {
            Boxes = [new BoxData { BoxUID = "Box", RewardsList = entries }],
            MultiBoxes = [new() { UID = "Multi", GachaBoxes = [new(null, "Box", 1, 3), new(null, "Gone", 1, 1)] }],
        });
        return gacha;
    }
}
