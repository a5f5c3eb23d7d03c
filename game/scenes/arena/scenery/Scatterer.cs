namespace KT.Scenes;

/// <summary>Strews the props of <see cref="ScatterPlan"/>s over an arena, keeping them off each other.</summary>
internal sealed class Scatterer(ContentFiles files, ArenaLayout layout, Terrain terrain)
{
    /// <summary>How much ground behind it a prop hides from the battle camera, for each unit of its height.</summary>
    private const float HiddenPerHeight = 1.1f;

    /// <summary>Props are modelled to be seen from the front.</summary>
    private const float MostTurn = 50;

    private const float ClumpSize = 9;

    private readonly RandomStream random = new(2);
    private int seed = 60;

    public IEnumerable<PlacedProp> Strew(ScatterPlan plan)
    {
        seed++;
        bool atSea = plan.Where == ScatterPlan.Region.Sea;
        Bounds2D area = atSea ? terrain.SeaArea : terrain.Ground.Area;
        for (float x = area.Min.X; x <= area.Max.X - plan.Spacing; x += plan.Spacing)
        {
            for (float y = area.Min.Y; y <= area.Max.Y - plan.Spacing; y += plan.Spacing)
            {
                Vector2 point = new Vector2(x, y) + new Vector2(random.Value, random.Value) * plan.Spacing;
                if (Noise.Clumps(point, ClumpSize, plan.Cover, seed) > 0 || (!atSea && terrain.Shore[point] > 0))
                    continue;

                Mesh mesh = PlacedProp.Model(files, plan.Props[random.Range(0, plan.Props.Length)]);
                float scale = random.Range(plan.Scale.X, plan.Scale.Y);
                float turn = random.Range(-MostTurn, MostTurn);
                var prop = new PlacedProp(mesh, point.WithZ(atSea ? terrain.SeaZ : 0), turn, new Vector3(scale));
                float radius = (mesh.Max.X - mesh.Min.X) / 2 * scale;
                if (!Fits(plan, prop, radius))
                    continue;

                if (plan.Where == ScatterPlan.Region.Outside)
                    terrain.Occupy(Footprint.Circle(point, 0.6f * radius));
                yield return prop;
            }
        }
    }

    private bool Fits(ScatterPlan plan, PlacedProp prop, float radius)
    {
        Vector2 point = prop.At.XY();
        if (plan.Where == ScatterPlan.Region.Sea)
            return terrain.Shore[point] > radius + 2;
        if (terrain.Shore[point] > -0.7f * radius || (plan.On is not null && terrain.Ground.NameAt(point) != plan.On))
            return false;

        float room = terrain.Room[point];
        return plan.Where switch
        {
            ScatterPlan.Region.Foot => room is > 0.05f and < 0.55f,
            ScatterPlan.Region.Outside => room > 0.6f * radius && !Hides(point, prop.Height, radius),
            _ => room > radius,
        };
    }

    /// <summary>Whether something would stand on the field, or before it or a prop that the plan sets by hand.</summary>
    private bool Hides(Vector2 foot, float height, float radius)
    {
        var hidden = new Vector2(0, height * HiddenPerHeight);
        return layout.Field.DistanceTo(foot) < radius || layout.Field.DistanceTo(foot + hidden) < 0
            || layout.Solids.Any(solid => solid.DistanceTo(foot + hidden / 2) < 0.7f * radius);
    }
}
