namespace Kestrel.Engine;

/// <summary>Sets its children in rows of equal cells, as many to a row as its width allows.</summary>
public sealed class GridLayout : LayoutGroup
{
    public required Vector2 Cell { get; init; }

    /// <summary>Whether a last row that is not full is aligned on its own, instead of starting under the first column.</summary>
    public bool AlignsEachRow { get; init; }

    private protected override void Arrange(List<RectTransform> children)
    {
        Vector2 pitch = Cell + new Vector2(Gap);
        int columns = Math.Max(1, (int)((RectTransform.Size.X - 2 * Padding.X + Gap + 0.5f) / pitch.X));
        int rows = (children.Count + columns - 1) / columns;
        float height = MathF.Max(0, rows * pitch.Y - Gap);
        Hug(1, height);

        for (int i = 0; i < children.Count; i++)
        {
            (int row, int column) = Math.DivRem(i, columns);
            int inRow = AlignsEachRow ? Math.Min(columns, children.Count - row * columns) : columns;
            Vector2 cell = Inset(new Vector2(inRow * pitch.X - Gap, height)) + pitch * new Vector2(column, row);
            Put(children[i], cell + (Cell - children[i].SizeDelta) / 2);
        }
    }
}
