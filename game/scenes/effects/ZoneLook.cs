namespace KT.Scenes;

/// <summary>The edge of the safe zone: a glowing wall, and a haze over the land beyond it.</summary>
public static class ZoneLook
{
    private const int Segments = 200;

    private static readonly Color Storm = Color.Hex("#8E4BE8");
    private static readonly Color Glow = Color.Hex("#FF4FD8");
    private static readonly Color Pale = Color.Hex("#FF9BEE");
    private static readonly Color Core = Color.Hex("#FFE3FA");

    /// <summary>The wall from the ground up. It is dense at one post and thin at the next, which makes a curtain of rays.</summary>
    private static readonly (float Height, Color Dense, Color Thin)[] Bands =
    [
        (0, Core, Core),
        (0.2f, Core, Core),
        (0.36f, Pale.WithAlpha(0.9f), Glow.WithAlpha(0.75f)),
        (1.5f, Pale.WithAlpha(0.55f), Glow.WithAlpha(0.2f)),
        (3.8f, Pale.WithAlpha(0), Glow.WithAlpha(0)),
    ];

    /// <summary>Has a radius of 1, for a parent that scales it in x and y.</summary>
    public static Component Build() =>
        Node("ZoneLook", new Haze { Color = Storm.WithAlpha(0.66f), Edge = Glow.WithAlpha(0.8f) }).Holding(
            Node("Wall", new MeshRenderer
            {
                Mesh = Runtime.Current.Host.Content.Derive(nameof(ZoneLook), Wall),
                Material = new Material { Shading = Shading.Unlit },
            }).With(new Rotate { RotateSpeed = new Vector3(0, 0, 3) }));

    private static Mesh Wall()
    {
        static Vertex Corner(int post, int band)
        {
            (float sin, float cos) = MathF.SinCos(post * MathF.Tau / Segments);
            (float height, Color dense, Color thin) = Bands[band];
            return new Vertex(new Vector3(cos, sin, -height), new Vector3(cos, sin, 0), post % 2 == 0 ? dense : thin);
        }

        var wall = new MeshBuilder();
        for (int post = 0; post < Segments; post++)
        {
            for (int band = 1; band < Bands.Length; band++)
                wall.AddFace(Corner(post, band - 1), Corner(post, band), Corner(post + 1, band), Corner(post + 1, band - 1));
        }

        return wall.Build("ZoneWall");
    }
}
