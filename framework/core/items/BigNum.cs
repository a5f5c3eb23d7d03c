using System.Globalization;

namespace HXPlugin;

/// <summary>An amount of any size, of whatever its identifier names.</summary>
public sealed class BigNum
{
    private const int Percent = 100;

    public string? UID = "None";
    public BigInteger Amount;

    public BigNum() { }

    public BigNum(BigNum? Other)
    {
        if (Other is not null)
            (UID, Amount) = (Other.UID, Other.Amount);
    }

    /// <summary>Multiplies by a factor that is rounded to whole hundredths, and drops the fraction.</summary>
    public void ApplyCoef(float Coef) => Amount = Amount * Maths.RoundToInt(Coef * Percent) / Percent;

    public override string ToString() => $"BigNum [ {UID} , {Amount.ToString(CultureInfo.InvariantCulture)} ]";
}
