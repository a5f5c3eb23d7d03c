/*
 * Tests the arithmetic of BigNum and the bookkeeping of BigNumStore, which reports its changes
 * through an event.
 */
namespace Kestrel.Tests;

public sealed class BigNumTests
{
    /// <summary>
    /// A factor of 1.5 is 150 hundredths: 7 * 150 / 100 = 10.5, cut towards zero to 10, and to -10
    /// for -7. The last row has more digits than a double holds, so the amount must stay in whole
    /// numbers.
    /// </summary>
    [Theory]
    [InlineData("7", 1.5f, "10")]
    [InlineData("-7", 1.5f, "-10")]
    [InlineData("100", 0.125f, "12")]
    [InlineData("100000000000000000000001", 1, "100000000000000000000001")]
    public void A_factor_counts_in_hundredths_and_the_fraction_is_dropped(string amount, float factor, string result)
    {
        var number = new BigNum { Amount = BigInteger.Parse(amount) };
        number.ApplyCoef(factor);

        Assert.Equal($"BigNum [ None , {result} ]", number.ToString());
    }

    [Fact]
    public void The_store_keeps_its_own_copy_and_can_go_into_debt()
    {
        using var rig = new Rig();
        var store = new BigNumStore();
        List<(int, int)> changes = [];
        store.EventOnBigNumChange += (current, delta) => changes.Add(((int)current.Amount, (int)delta.Amount));
        BigNum three = new() { UID = "Gold", Amount = 3 }, five = new(three) { Amount = 5 };

        // The chain runs in order: 3 is added, 5 is too much to have, yet removing 5 succeeds and
        // leaves -2. The event gives the removed amount as a positive 5.
        Assert.True(store.Add(three) && store.Has(three) && !store.Has(five) && store.Remove(five));
        Assert.Equal([(3, 3), (-2, 5)], changes);
        Assert.Equal(3, three.Amount);
        Assert.False(store.Add(new BigNum { UID = "" }) || store.Has(new BigNum()) || store.Remove(new BigNum()));
        rig.TakeError("there is no such number!");
    }
}
