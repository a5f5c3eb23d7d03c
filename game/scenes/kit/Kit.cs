namespace KT.Scenes;

/// <summary>
/// The widgets that every screen is made of. Each call makes a detached element, to be placed with <see cref="Placing"/>
/// and nested with <see cref="Compose"/>. This file has the plain ones; the others stand beside it.
/// </summary>
public static partial class Kit
{
    public static Canvas ScreenCanvas(string name, int order = CanvasOrder.Screen, float unitScale = 1) =>
        Element(name, new Canvas { Order = order, UnitScale = unitScale }).FitToScreen();

    /// <summary>A label that code fills in.</summary>
    public static Label Text(string text = "", float size = Theme.BodyText, TextAlign align = TextAlign.Centre) =>
        Element("Text", new Label { Text = text, FontSize = size, Align = align, Ink = Theme.Ink }).Sized(200, size * 1.25f);

    /// <summary>A label that shows the text of an identifier in the player's language.</summary>
    public static Label Localised(string sid, float size = Theme.BodyText, TextAlign align = TextAlign.Centre) =>
        Text(sid, size, align).Named(sid).With(new LocaleText());

    public static Label Wrapping(this Label label)
    {
        label.Wraps = true;
        return label;
    }

    /// <inheritdoc cref="Label.HugsText"/>
    public static Label Hugging(this Label label, float maxWidth = float.MaxValue)
    {
        label.HugsText = true;
        label.MaxWidth = maxWidth;
        return label;
    }

    /// <summary>A drawing from the sprites folder; with null, a picture that code fills in.</summary>
    public static Image Icon(string? sprite, float size) =>
        Element("Icon", new Image { Sprite = sprite is null ? null : new Sprite(sprite) }).Sized(size);

    public static Image CurrencyIcon(string currency, float size) => Icon($"{Constants.Inv.ResType}/{currency}", size);

    public static Image Slab(Tone tone, Shape shape) =>
        Element("Slab", new Image { Shape = shape }).With(new Gradient { Start = tone.Top, End = tone.Bottom });

    public static Image Slab(Color color, Shape shape) => Element("Slab", new Image { Shape = shape, Color = color });

    /// <summary>A darker hollow in a panel, for grouping what belongs together.</summary>
    public static Image Well() => Slab(Theme.Well, Theme.WellShape).Named("Well");

    /// <summary>An unseen rectangle that takes presses.</summary>
    public static Image TouchArea(string name) => Element(name, new Image { TakesHits = true });

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    /// <summary>Makes a graphic stop presses.</summary>
    public static T Solid<T>(this T graphic) where T : Graphic
    {
        graphic.TakesHits = true;
        return graphic;
    }
}
