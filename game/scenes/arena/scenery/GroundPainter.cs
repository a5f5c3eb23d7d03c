namespace KT.Scenes;

/// <summary>
/// Turns a <see cref="GroundMap"/> into faces. Each cell of the grid is cut along the outlines of the layers, from the top
/// one down, so the colours meet in crisp edges and no spot is drawn twice.
/// </summary>
/// <param name="shadeAt">Multiplies the colours.</param>
internal sealed class GroundPainter(GroundMap map, float z, MeshChunks chunks, Func<Vector2, Color> shadeAt)
{
    private const float ColourDriftSize = 11;

    /// <summary>Paints all that lies where a field is below a level, and returns the edge of that as short lines.</summary>
    public List<(Vector2 From, Vector2 To)> Paint(SampledField limit, float level)
    {
        var edge = new List<(Vector2, Vector2)>();
        for (float x = map.Area.Min.X; x < map.Area.Max.X; x += map.Cell)
        {
            for (float y = map.Area.Min.Y; y < map.Area.Max.Y; y += map.Cell)
            {
                Vector2[] cell = [new(x, y), new(x, y + map.Cell), new(x + map.Cell, y + map.Cell), new(x + map.Cell, y)];
                (Vector2[] kept, Vector2[] lost) = Cut(cell, limit, level);
                bool isDark = ((Maths.FloorToInt(x / map.Plan.Tile) + Maths.FloorToInt(y / map.Plan.Tile)) & 1) == 0;
                Fill(kept, map.Plan.Layers.Length - 1, isDark);

                for (int i = 0; lost.Length > 0 && i < kept.Length; i++)
                {
                    (Vector2 from, Vector2 to) = (kept[i], kept[(i + 1) % kept.Length]);
                    if (lost.Contains(from) && lost.Contains(to) && from != to)
                        edge.Add((from, to));
                }
            }
        }

        return edge;
    }

    private void Fill(Vector2[] face, int top, bool isDark)
    {
        for (int index = top; index >= 0 && face.Length > 0; index--)
        {
            GroundLayer layer = map.Plan.Layers[index];
            if (IsCrossedTwice(face, map.DistanceTo(index)))
            {
                // Its two parts would overlap; no triangle has that trouble.
                for (int corner = 2; corner < face.Length; corner++)
                    Fill([face[0], face[corner - 1], face[corner]], index, isDark);
                return;
            }

            (Vector2[] covered, face) = Cut(face, map.DistanceTo(index), 0);
            if (covered.Length == 0)
                continue;

            (Vector2[] middle, Vector2[] rim) =
                layer.EdgeWidth > 0 ? Cut(covered, map.DistanceTo(index), -layer.EdgeWidth) : (covered, []);
            Add(rim, layer.Edge, layer.Edge, 1);
            if (layer.Colors.Length == 0)
                Fill(middle, index - 1, isDark);
            else
                Add(middle, layer.Colors[0], layer.Colors[^1], isDark ? 1 - layer.Chequer : 1);
        }
    }

    private void Add(Vector2[] face, Color first, Color second, float brightness)
    {
        if (face.Length == 0)
            return;

        var chequer = new Color(brightness, brightness, brightness);
        chunks.AddFlat(face, z, point =>
            Color.Lerp(first, second, Maths.Clamp01(0.5f + Noise.At(point, ColourDriftSize, 0))) * chequer * shadeAt(point));
    }

    private static bool IsCrossedTwice(Vector2[] face, SampledField field)
    {
        int crossings = 0;
        bool wasInside = field[face[^1]] < 0;
        foreach (Vector2 corner in face)
        {
            bool isInside = field[corner] < 0;
            crossings += isInside == wasInside ? 0 : 1;
            wasInside = isInside;
        }

        return crossings > 2;
    }

    /// <summary>Splits a convex face into the parts where a field is below a level and where it is not.</summary>
    private static (Vector2[] Below, Vector2[] Above) Cut(Vector2[] face, SampledField field, float level)
    {
        Span<float> heights = stackalloc float[face.Length];
        int countBelow = 0;
        for (int i = 0; i < face.Length; i++)
        {
            heights[i] = field[face[i]] - level;
            countBelow += heights[i] < 0 ? 1 : 0;
        }

        if (countBelow == 0 || countBelow == face.Length)
            return countBelow == 0 ? ([], face) : (face, []);

        (List<Vector2> below, List<Vector2> above) = ([], []);
        for (int i = 0; i < face.Length; i++)
        {
            int next = (i + 1) % face.Length;
            (heights[i] < 0 ? below : above).Add(face[i]);
            if (heights[i] < 0 == heights[next] < 0)
                continue;

            Vector2 crossing = Vector2.Lerp(face[i], face[next], heights[i] / (heights[i] - heights[next]));
            below.Add(crossing);
            above.Add(crossing);
        }

        return ([.. below], [.. above]);
    }
}
