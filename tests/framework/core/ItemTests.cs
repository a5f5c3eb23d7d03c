/*
 * Tests ItemStore, which holds items by type and UID, along with price lists and the item
 * operators. The constructor subscribes to the store's change event, and the tests compare the
 * recorded amounts and deltas with what they asked for. Loading and saving go through RecordJson.
 */
namespace Kestrel.Tests;

public sealed class ItemTests
{
    private readonly ItemStore store = new();
    private readonly List<(int Amount, int Delta, bool Instant)> changes = [];

    /// <summary>
    /// The amount is copied out at the moment of the event, because the entry may be the store's
    /// own object and change with later calls.
    /// </summary>
    public ItemTests() => store.EventOnItemChanged += (entry, delta, instant) => changes.Add((entry.Amount, delta, instant));

    [Fact]
    public void Adding_merges_into_the_stores_own_copy()
    {
        Assert.Equal("""{"Data":null}""", RecordJson.Write(store));
        Item mine = Soft(100);
        store.Add(mine, bInstant: false);
        // Changing the caller's item after the add must not reach the store, so the next add gives
        // 100 + 20 = 120.
        mine.Amount = 1;
        // The null is skipped, and the MaxAmount of 9 on the added item neither replaces the
        // stored 0 nor caps the sum.
        store.Add([null, new Item("Resource", "SOFT", 20, 9)], bInstant: true);

        Assert.Equal([(100, 100, false), (120, 20, true)], changes);
        Assert.Equal(
            """{"Data":{"Resource":{"SOFT":{"Type":"Resource","UID":"SOFT","Amount":120,"MaxAmount":0}}}}""",
            RecordJson.Write(store));
    }

    /// <summary>
    /// Asking 10 of 7 fails: the rest is the 3 that are lacking, and 7 stay. Asking 2 leaves 5.
    /// Asking all 7 leaves an entry of 0, or no entry when removeIfZero is set.
    /// </summary>
    [Theory]
    [InlineData(10, true, false, 3, 7)]
    [InlineData(2, true, true, 5, 5)]
    [InlineData(7, false, true, 0, 0)]
    [InlineData(7, true, true, 0, null)]
    public void Removal_takes_all_or_nothing(int asked, bool removeIfZero, bool succeeds, int remained, int? held)
    {
        store.Add(Soft(7), bInstant: false);
        // The add above has raised an event too, and only those of the removal are to be compared.
        changes.Clear();

        Assert.Equal(succeeds, store.Remove(Soft(asked), out Item? rest, bInstant: true, removeIfZero));
        Assert.Equal((remained, held), (rest!.Amount, store.Get("Resource", "SOFT")?.Amount));
        Assert.Equal(succeeds ? [(remained, -asked, true)] : [], changes);
        // Asking for an amount of 0 tests whether the entry is there. With the last entry gone,
        // the whole type must go as well.
        Assert.Equal((held is not null, held is not null), (store.Has(Soft(0)), store.Get("Resource") is not null));
    }

    [Fact]
    public void Amounts_stop_at_the_top_instead_of_turning_negative()
    {
        store.Add([Soft(int.MaxValue - 1), Soft(50)], bInstant: true);
        // Only 1 of the 50 fits below the top, and the event reports that 1, not the 50 asked for.
        Assert.Equal((int.MaxValue, 1, true), changes[^1]);
    }

    [Fact]
    public void A_damaged_record_keeps_what_is_sound()
    {
        // The stored SOFT entry lacks its type and UID, which are restored from the keys above it.
        // The null group and the null entry must not get in the way of later adds.
        var loaded = RecordJson.Read<ItemStore>("""{"Data":{"Head":null,"Resource":{"HARD":null,"SOFT":{"Amount":4}}}}""")!;
        loaded.Add([new Item("Head", "1", 1), new Item("Resource", "HARD", 2)], bInstant: true);

        Assert.Equal("Item: Resource/SOFT [4/0]", loaded.Get(Soft(0))!.ToString());
        Assert.True(loaded.Has("Head", "1", 1) && loaded.Has("Resource", "HARD", 2));
    }

    [Fact]
    public void A_price_list_stamps_its_type_and_stops_at_a_duplicate()
    {
        var list = new ItemsSO { OverrideItemsType = "Gun", WithCost = [new("X", "a", 1), new("X", "a", 2), new("X", "b", 3)] };
        // The first "a" is kept, the second throws, and "b" is never reached.
        Assert.Throws<ArgumentException>(list.OnLoad);
        Assert.Equal("Item: Gun/a [1/0]", list.Get("a")!.ToString());
        Assert.Null(list.Get("b"));
    }

    [Fact]
    public void Operators_make_new_items_of_the_left_kind()
    {
        var priced = new ItemWithPrice("Gun", "1", 5) { Cost = Soft(9) };
        ItemWithPrice less = priced - new ItemWithPrice("X", "Y", 2);

        Assert.Equal(("Item: Gun/1 [3/0]", 5), (less.ToString(), priced.Data!.Amount));
        Assert.NotSame(priced.Cost, less.Cost);
        // With nothing on the left, the result takes the amounts of the right item but not its
        // type or UID.
        Assert.Equal("Item: / [2/3]", (null + new Item("X", "Y", 2, 3)).ToString());
    }

    private static Item Soft(int amount) => new("Resource", "SOFT", amount);
}
