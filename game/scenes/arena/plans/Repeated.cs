namespace KT.Scenes;

/// <summary>An entry of a plan that may stand several times, turned in equal steps about the arena's centre.</summary>
public abstract record Repeated
{
    public int Repeat { get; init; } = 1;

    /// <summary>The turn of each copy.</summary>
    public IEnumerable<Matrix3x2> Copies() =>
        Enumerable.Range(0, Repeat).Select(copy => Matrix3x2.CreateRotation(MathF.Tau * copy / Repeat));
}
