namespace Kestrel.Desktop;

/// <summary>An upright rectangle, y up.</summary>
internal readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public static readonly Box Unit = new(Vector2.Zero, Vector2.One);

    public Vector2 Size => Max - Min;

    public Vector2 Centre => (Min + Max) / 2;

    public bool IsEmpty => !(Max.X > Min.X && Max.Y > Min.Y);

    public static Box Of(RectTransform rect) => new(rect.Min, rect.Max);

    public static Box Around(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);

    public Box Grown(float margin) => Grown(new Vector2(margin));

    public Box Grown(Vector2 margin) => new(Min - margin, Max + margin);

    public Box Moved(Vector2 by) => new(Min + by, Max + by);

    public Box Within(Box other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Box Rounded() => new(Vector2.Round(Min), Vector2.Round(Max));

    public bool Contains(Box other) => Vector2.LessThanOrEqualAll(Min, other.Min) && Vector2.LessThanOrEqualAll(other.Max, Max);

    /// <summary>The smallest box around this one after a transformation.</summary>
    public Box Transformed(in Matrix3x2 matrix) => Around(
        Vector2.Transform(Centre, matrix),
        Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Size.X) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Size.Y));

    /// <summary>One of the nine cells into which the edges of an inner box cut this one, counted from the bottom left.</summary>
    public Box Cell(Box inner, int index)
    {
        ReadOnlySpan<Vector2> cuts = [Min, inner.Min, inner.Max, Max];
        (int row, int column) = Math.DivRem(index, 3);
        return new Box(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));
    }
}
