namespace KT.Scenes;

/// <summary>A number for every point of an area, worked out once at the corners of a grid and blended between them.</summary>
internal sealed class SampledField
{
    private readonly Vector2 origin;
    private readonly float cell;
    private readonly float[,] values;

    public SampledField(Bounds2D area, float cell, Func<Vector2, float> valueAt)
    {
        (origin, this.cell) = (area.Min, cell);
        Vector2 cells = (area.Max - area.Min) / cell;
        values = new float[Maths.CeilToInt(cells.X) + 1, Maths.CeilToInt(cells.Y) + 1];
        Merge(area, (point, _) => valueAt(point));
    }

    public float this[Vector2 point]
    {
        get
        {
            (int x, int y) = CellAt(point);
            Vector2 share = (point - origin) / cell - new Vector2(x, y);
            return float.Lerp(
                float.Lerp(values[x, y], values[x + 1, y], share.X),
                float.Lerp(values[x, y + 1], values[x + 1, y + 1], share.X),
                share.Y);
        }
    }

    /// <summary>Lowers the field to a shape's distance, out to a reach around the shape's bounds.</summary>
    public void Include(Bounds2D bounds, float reach, Func<Vector2, float> distanceTo) => Merge(
        new Bounds2D(bounds.Min - new Vector2(reach), bounds.Max + new Vector2(reach)),
        (point, value) => MathF.Min(value, distanceTo(point)));

    /// <summary>Gives the corners in an area new values, from their place and their old value.</summary>
    public void Merge(Bounds2D area, Func<Vector2, float, float> merge)
    {
        (Int2 first, Int2 last) = (CellAt(area.Min), CellAt(area.Max));
        for (int x = first.X; x <= last.X + 1; x++)
        {
            for (int y = first.Y; y <= last.Y + 1; y++)
                values[x, y] = merge(origin + new Vector2(x, y) * cell, values[x, y]);
        }
    }

    private Int2 CellAt(Vector2 point)
    {
        Vector2 place = (point - origin) / cell;
        return new Int2(
            Math.Clamp((int)place.X, 0, values.GetLength(0) - 2),
            Math.Clamp((int)place.Y, 0, values.GetLength(1) - 2));
    }
}
