namespace KT.Scenes;

/// <summary>A <see cref="GroundPlan"/> laid over an area: for each layer, how far any point lies outside it.</summary>
internal sealed class GroundMap
{
    /// <summary>Beyond this distance from a layer, how far no longer matters.</summary>
    private const float Reach = 5;

    private const float RoughnessSize = 3.5f;

    private readonly SampledField[] distances;

    /// <param name="shore">The distance from the land, negative on it.</param>
    public GroundMap(GroundPlan plan, Bounds2D area, float cell, SampledField shore)
    {
        (Plan, Area, Cell) = (plan, area, cell);
        distances = new SampledField[plan.Layers.Length];
        distances[0] = new SampledField(area, cell, _ => -Reach);
        for (int index = 1; index < distances.Length; index++)
            distances[index] = Lay(index, shore);
    }

    public GroundPlan Plan { get; }

    public Bounds2D Area { get; }

    public float Cell { get; }

    public SampledField DistanceTo(int layer) => distances[layer];

    /// <summary>The name of the layer that shows at a point.</summary>
    public string NameAt(Vector2 point)
    {
        int index = distances.Length - 1;
        while (distances[index][point] > 0 || Plan.Layers[index].Colors.Length == 0)
            index--;
        return Plan.Layers[index].Name;
    }

    private SampledField Lay(int index, SampledField shore)
    {
        GroundLayer layer = Plan.Layers[index];
        var field = new SampledField(Area, Cell, point => MathF.Min(
            layer.Drifts > 0 ? Noise.Clumps(point, layer.DriftSize, layer.Drifts, index) : Reach,
            shore[point] - layer.Shore ?? Reach));

        foreach (Area area in layer.Areas.SelectMany(area => area.Unfolded()))
            field.Include(area.PointBounds(), area.Radius + Reach, area.DistanceTo);

        if (layer.Roughness > 0)
            field.Merge(Area, (point, value) => value + Noise.At(point, RoughnessSize * Cell, -index) * layer.Roughness);
        if (layer.Within is { } margin)
            field.Merge(Area, (point, value) => MathF.Max(value, distances[index - 1][point] + margin));
        return field;
    }
}
