namespace KT;

/// <summary>What one hero achieved in one battle.</summary>
public sealed class CombatPlayerStatistics
{
    public const int NotPlaced = 99;

    private const float PlacesPerKill = 0.5f;

    public int PlayerUID;
    public int Kills;
    public int Place = NotPlaced;

    /// <summary>From 0 to 1, once <see cref="CalculatePerfomance"/> has run.</summary>
    public float Perfomance;

    /// <summary>In the order earned, repeats kept; null until the first.</summary>
    public List<string>? Achievements;

    public float CalculatePerfomance(int maxPlayers) =>
        Perfomance = Maths.Clamp01((maxPlayers - Place + 1 + PlacesPerKill * Kills) / maxPlayers);
}
