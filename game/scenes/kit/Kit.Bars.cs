namespace KT.Scenes;

public static partial class Kit
{
    /// <summary>A bar with a rounded track; further children are drawn over the fill.</summary>
    public static Slider Bar(Tone tone, float width, float height)
    {
        float edge = Math.Clamp(height / 8, 3, 6);
        return Slab(Theme.Well, Theme.PillShape with { Outline = edge }).Named("Bar").Sized(width, height)
            .FilledBy(Slab(tone, Theme.FillShape), new Vector2(edge));
    }

    /// <summary>Makes a slab the track of a bar.</summary>
    /// <param name="inset">How far the fill keeps from the track's sides, and from its top and bottom.</param>
    /// <param name="keepsEmptyFill">See <see cref="Slider.KeepsEmptyFill"/>.</param>
    public static Slider FilledBy(this Image track, Image fill, Vector2 inset, bool keepsEmptyFill = false) =>
        track.Holding(Element("Track").Stretch(inset.X, inset.Y, inset.X, inset.Y).Holding(fill.Named("Fill").Stretch()))
            .Add(new Slider { Fill = fill.RectTransform, KeepsEmptyFill = keepsEmptyFill });

    /// <summary>Makes an image fill clockwise from the top.</summary>
    public static Image Radial(this Image image)
    {
        image.FillMethod = FillMethod.Radial;
        return image;
    }
}
