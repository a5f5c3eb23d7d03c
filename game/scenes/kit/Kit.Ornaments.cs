namespace KT.Scenes;

public static partial class Kit
{
    /// <summary>A soft round light, to stand behind a picture.</summary>
    public static Image Glow(float size, Color color) => Icon("UI/Glow", size).Named("Glow").Tinted(color);

    /// <summary>The soft patch that a figure casts on the floor.</summary>
    public static Image FloorShadow(float width, float height) =>
        Element("Shadow", new Image { Sprite = new Sprite("UI/Shadow"), Fit = SpriteFit.Stretch }).Sized(width, height);

    /// <summary>A slowly turning sunburst.</summary>
    public static Image Rays(float size, Color color) =>
        Icon("UI/Rays", size).Named("Rays").Tinted(color).With(new Rotate { RotateSpeed = new Vector3(0, 0, -8) });

    /// <summary>The patterned ground of a full screen. It stops presses.</summary>
    public static Image Backdrop(Tone? tone = null) =>
        Slab(tone ?? Theme.Backdrop, Theme.Rectangle).Named("Backdrop").Stretch().Solid().Holding(Pattern());

    public static Image Pattern() =>
        Element("Pattern", new Image { Sprite = new Sprite("UI/Pattern"), Fit = SpriteFit.Tiled, Border = 256 }).Stretch();

    /// <summary>A title on a banner with folded ends.</summary>
    public static RectTransform Ribbon(Label title, float width, Tone? tone = null, float height = 112)
    {
        Tone face = tone ?? Theme.Blue;
        var fold = new Tone(face.Bottom, Color.Lerp(face.Bottom, Theme.Ink, 0.4f));
        Image End(Vector2 side, float outwards) =>
            Slab(fold, Theme.CardShape with { Radius = 16, Rim = 0 }).Sized(height, height * 0.78f)
                .At(side, outwards * height * 0.06f, -height * 0.2f).Turned(0, 0, -7 * outwards);

        return Element("Ribbon").Sized(width, height).Holding(
            End(Anchor.Left, -1),
            End(Anchor.Right, 1),
            Slab(face, Theme.ButtonShape with { Radius = 22 }).Stretch(),
            title.Stretch(36, 8, 36, 18));
    }
}
