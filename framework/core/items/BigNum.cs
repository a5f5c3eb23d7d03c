using System.Globalization;

namespace HXPlugin;

/// <summary>An amount of any size, of whatever its identifier names.</summary>
public sealed class BigNum
{
    private const int Percent = 100;

    public string? UID = "None";
    public BigInteger Amount;

    public BigNum() { }

    public BigNum(BigNum? other)
    {
        if (other is not null)
            (UID, Amount) = (other.UID, other.Amount);
    }

    /// <summary>Multiplies by a factor that is rounded to whole hundredths, and drops the fraction.</summary>
    public void ApplyCoef(float coef) => Amount = Amount * Maths.RoundToInt(coef * Percent) / Percent;

    public override string ToString() => $"BigNum [ {UID} , {Amount.ToString(CultureInfo.InvariantCulture)} ]";
}
