/*
 * Holds the shared measures, colours, gradients and shapes that the screens hand to the widget
 * builders in Kit, so that a change here reaches every screen that uses the value. The values
 * build on one another: plain colours feed the tones and the outlines, and a finished shape can be
 * the base of a further one. Static fields are set from top to bottom, so a field has to stand
 * below those it reads; with Ink moved under the shapes, their outlines would take its unset
 * value.
 */
namespace KT.Scenes;

/// <summary>Every colour, measure and slab that the screens share.</summary>
public static class Theme
{
    public const float Margin = 32;
    public const float Gap = 16;
    public const float WideGap = 24;

    public const float SmallText = 28;
    /// <summary>
    /// Has to stay a constant, because Kit uses it as the default of a parameter.
    /// </summary>
    public const float BodyText = 34;
    public const float ButtonText = 44;
    public const float TitleText = 58;

    public static readonly Color Ink = Color.Hex("#1B1740");
    public static readonly Color Deep = Color.Hex("#2A2470");
    public static readonly Color Mid = Color.Hex("#3B349A");
    public static readonly Color Bright = Color.Hex("#5249C9");

    /// <summary>Text of the second rank on a panel.</summary>
    public static readonly Color Pale = Color.Hex("#CFCBFF");

    /// <summary>A switch that is on.</summary>
    public static readonly Color On = Color.Hex("#4FD568");

    public static readonly Tone Backdrop = new(Bright, Deep);
    public static readonly Tone Panel = new(Bright, Mid);
    public static readonly Tone DarkPanel = new(Mid, Deep);
    /// <summary>
    /// Darker at the top than at the bottom, the reverse of the other tones, which makes it read as
    /// sunken.
    /// </summary>
    public static readonly Tone Well = new(Color.Hex("#221D5C"), Deep);

    /// <summary>The main action: one to a screen.</summary>
    public static readonly Tone Gold = new("#FFD43B", "#F59F00");
    public static readonly Tone Green = new("#8CE99A", "#2FB344");
    public static readonly Tone Blue = new("#66C2FF", "#1C7ED6");
    public static readonly Tone Red = new("#FF8787", "#E03131");
    public static readonly Tone Advert = new("#E599F7", "#AE3EC9");
    public static readonly Tone Steel = new("#C5CEE0", "#7C89A8");

    public static readonly Shape ButtonShape = new() { Radius = 28, Outline = 5, Ink = Ink, Lip = 11, Rim = 4, Gloss = 0.18f };
    /// <summary>
    /// Copies ButtonShape and changes only the radius, so a new outline, lip, rim or gloss there
    /// carries over.
    /// </summary>
    public static readonly Shape RoundButtonShape = ButtonShape with { Radius = 999 };
    public static readonly Shape PanelShape = new() { Radius = 48, Outline = 7, Ink = Ink, Lip = 16, Rim = 5 };
    public static readonly Shape CardShape = new() { Radius = 28, Outline = 5, Ink = Ink, Lip = 10, Rim = 4 };
    public static readonly Shape PillShape = new() { Radius = 999, Outline = 5, Ink = Ink };

    /// <summary>A hollow in a panel, and the face of a bar's fill.</summary>
    public static readonly Shape WellShape = new() { Radius = 28 };
    public static readonly Shape FillShape = new() { Radius = 999, Gloss = 0.3f };
    public static readonly Shape Rectangle = new();

    /// <summary>A pill without an outline.</summary>
    public static readonly Shape PlainPillShape = new() { Radius = 999 };

    /// <summary>
    /// Makes a hollow copy whose outline is as thick as the given width; PlainPillShape itself
    /// stays as it is.
    /// </summary>
    public static Shape RingShape(float width) => PlainPillShape with { Hollow = true, Outline = width };
}
