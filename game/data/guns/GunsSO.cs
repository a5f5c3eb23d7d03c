namespace KT;

/// <summary>Every gun, in the order of their identifiers.</summary>
public sealed class GunsSO
{
    public List<FGun> Data = [];

    /// <summary>The default weapon stands in for an index outside the list.</summary>
    public FGun? Get(int index) => Data.GetSafe(index) ?? Data.GetSafe(0);

    public FGun? Get(string? visualID) => string.IsNullOrEmpty(visualID) ? null : Data.Find(gun => gun.VisualID == visualID);
}
