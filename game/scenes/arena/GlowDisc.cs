namespace KT.Scenes;

/// <summary>A round patch of light on the ground.</summary>
internal static class GlowDisc
{
    /// <summary>Clear of the flagstones and the mosaics.</summary>
    private const float Lift = -0.025f;

    /// <param name="bands">From the middle outwards.</param>
    public static MeshRenderer Build(Color color, Shading shading, Band[] bands)
    {
        Mesh mesh = Runtime.Current.Host.Content.Derive($"glow {color} {string.Join(' ', bands)}", () => Disc(color, bands));
        return Node("Glow", new MeshRenderer { Mesh = mesh, Material = new Material { Shading = shading }, CastsShadow = false })
            .Placed(0, 0, Lift);
    }

    private static Mesh Disc(Color color, Band[] bands)
    {
        int segments = bands[^1].Radius > 1 ? 24 : 12;
        Vertex Corner(int step, Band band)
        {
            (float sin, float cos) = MathF.SinCos(step * MathF.Tau / segments);
            Color shown = Color.Lerp(color, Color.White, band.Pale).WithAlpha(band.Alpha);
            return new Vertex(new Vector3(sin, cos, 0) * band.Radius, -Vector3.UnitZ, shown);
        }

        var disc = new MeshBuilder();
        for (int step = 0; step < segments; step++)
        {
            foreach ((Band inner, Band outer) in bands.Zip(bands.Skip(1)))
                disc.AddFace(Corner(step, inner), Corner(step, outer), Corner(step + 1, outer), Corner(step + 1, inner));
        }

        return disc.Build("Glow");
    }

    /// <param name="Pale">How far the colour gives way to white there.</param>
    public readonly record struct Band(float Radius, float Alpha, float Pale = 0);
}
