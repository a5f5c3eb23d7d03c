namespace KT.Scenes;

/// <summary>The edge of the safe zone: a glowing wall, and a haze over the land beyond it.</summary>
public static class ZoneLook
{
    private const int Segments = 160;

    private static readonly Color Storm = Color.Hex("#6A38B8");
    private static readonly Color Glow = Color.Hex("#FF4FD8");
    private static readonly Color Core = Color.Hex("#FFE3FA");

    /// <summary>The wall from the ground up. Every other post of it is as high as the second height, which makes rays.</summary>
    private static readonly (float Height, float RayHeight, Color Color)[] Bands =
    [
        (0, 0, Core),
        (0.16f, 0.16f, Core.WithAlpha(0.95f)),
        (0.3f, 0.3f, Glow.WithAlpha(0.7f)),
        (1, 1.5f, Glow.WithAlpha(0.3f)),
        (2.6f, 4, Glow.WithAlpha(0)),
    ];

    /// <summary>Has a radius of 1, for a parent that scales it in x and y.</summary>
    public static Component Build() =>
        Node("ZoneLook", new Haze { Color = Storm.WithAlpha(0.68f), Edge = Glow.WithAlpha(0.8f) }).Holding(
            Node("Wall", new MeshRenderer
            {
                Mesh = Runtime.Current.Host.Content.Derive(nameof(ZoneLook), Wall),
                Material = new Material { Shading = Shading.Unlit },
            }));

    private static Mesh Wall()
    {
        static Vertex Corner(int post, int band)
        {
            (float sin, float cos) = MathF.SinCos(post * MathF.Tau / Segments);
            (float height, float rayHeight, Color color) = Bands[band];
            return new Vertex(new Vector3(cos, sin, -(post % 2 == 0 ? height : rayHeight)), new Vector3(cos, sin, 0), color);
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
