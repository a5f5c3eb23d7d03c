namespace HXPlugin;

/// <summary>Holdings of <see cref="BigNum"/>s by identifier, in memory only. Unlike an item store it can go into debt.</summary>
public sealed class BigNumStore
{
    public Dictionary<string, BigNum>? BigData;

    /// <param name="Delta">What was added or removed, as it was given.</param>
    public delegate void OnBigNumChange(BigNum Current, BigNum Delta);

    public event OnBigNumChange? EventOnBigNumChange;

    /// <summary>The stored number itself, or a zero that is not stored.</summary>
    public BigNum Get(string? UID) => Find(UID) ?? new BigNum { UID = UID };

    public bool Add(BigNum? AddMe)
    {
        if (AddMe?.UID is not { Length: > 0 } uid)
            return false;

        BigNum stored = (BigData ??= [])[uid] = Get(uid);
        stored.Amount += AddMe.Amount;
        EventOnBigNumChange?.Invoke(stored, AddMe);
        return true;
    }

    public bool Remove(BigNum? RemoveMe)
    {
        if (RemoveMe?.UID is not { Length: > 0 } uid || BigData is null)
            return false;
        if (Find(uid) is not { } stored)
        {
            Log.Error("Unable remove BigNum -> there is no such number!");
            return false;
        }

        stored.Amount -= RemoveMe.Amount;
        EventOnBigNumChange?.Invoke(stored, RemoveMe);
        return true;
    }

    public bool Has(BigNum? Num) => Num is not null && Find(Num.UID)?.Amount >= Num.Amount;

    private BigNum? Find(string? uid) => string.IsNullOrEmpty(uid) ? null : BigData?.GetValueOrDefault(uid);
}
