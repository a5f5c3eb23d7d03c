namespace KT;

/// <summary>The bent flight of the end screen's stars and chest.</summary>
public static class Arc
{
    public const float Seconds = 0.5f;

    /// <param name="bend">How far the middle of the path lies off the straight line.</param>
    public static void Fly(Transform flier, Vector3 to, Vector3 bend)
    {
        Vector3 from = flier.Position;
        flier.MoveAlong([from, (from + to) / 2 + bend, to], Seconds).Eased(Ease.Linear);
    }
}
