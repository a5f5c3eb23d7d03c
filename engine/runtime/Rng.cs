namespace Kestrel.Engine;

/// <summary>The game's one seeded generator. What is only seen (particles, shakes) keeps a stream of its own.</summary>
public static class Rng
{
    /// <inheritdoc cref="RandomStream.Value"/>
    public static float Value => Runtime.Current.Random.Value;

    public static Vector2 InsideUnitCircle => Runtime.Current.Random.InsideUnitCircle;

    /// <inheritdoc cref="RandomStream.Range(int, int)"/>
    public static int Range(int min, int max) => Runtime.Current.Random.Range(min, max);

    /// <inheritdoc cref="RandomStream.Range(float, float)"/>
    public static float Range(float min, float max) => Runtime.Current.Random.Range(min, max);
}
