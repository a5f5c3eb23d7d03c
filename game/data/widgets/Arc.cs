namespace KT;

/// <summary>The bent flight of stars, dust and boxes across the screen.</summary>
public static class Arc
{
    /// <summary>Flies from where it is to a point in the world, at an even pace.</summary>
    /// <param name="bend">How far the middle of the path lies off the straight line.</param>
    public static Tween ArcTo(this Transform flier, Vector3 to, Vector3 bend, float seconds)
    {
        Vector3 from = flier.Position;
        return flier.MoveAlong([from, (from + to) / 2 + bend, to], seconds).Eased(Ease.Linear);
    }
}
