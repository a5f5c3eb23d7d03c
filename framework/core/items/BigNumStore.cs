namespace HXPlugin;

/// <summary>Holdings of <see cref="BigNum"/>s by identifier, in memory only. Unlike an item store it can go into debt.</summary>
public sealed class BigNumStore
{
    public Dictionary<string, BigNum>? BigData;

    /// <param name="delta">What was added or removed, as it was given.</param>
    public delegate void OnBigNumChange(BigNum current, BigNum delta);

    public event OnBigNumChange? EventOnBigNumChange;

    /// <summary>The stored number itself, or a zero that is not stored.</summary>
    public BigNum Get(string? uid) => Find(uid) ?? new BigNum { UID = uid };

    public bool Add(BigNum? addMe)
    {
        if (addMe?.UID is not { Length: > 0 } uid)
            return false;

        BigNum stored = (BigData ??= [])[uid] = Get(uid);
        stored.Amount += addMe.Amount;
        EventOnBigNumChange?.Invoke(stored, addMe);
        return true;
    }

    public bool Remove(BigNum? removeMe)
    {
        if (removeMe?.UID is not { Length: > 0 } uid || BigData is null)
            return false;
        if (Find(uid) is not { } stored)
        {
            Log.Error("Unable remove BigNum -> there is no such number!");
            return false;
        }

        stored.Amount -= removeMe.Amount;
        EventOnBigNumChange?.Invoke(stored, removeMe);
        return true;
    }

    public bool Has(BigNum? num) => num is not null && Find(num.UID)?.Amount >= num.Amount;

    private BigNum? Find(string? uid) => string.IsNullOrEmpty(uid) ? null : BigData?.GetValueOrDefault(uid);
}
