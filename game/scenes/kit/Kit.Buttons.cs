namespace KT.Scenes;

public static partial class Kit
{
    /// <summary>The side of a square button with an icon, such as the battle's menu.</summary>
    public const float IconButtonSize = 104;

    /// <summary>Makes any graphic a button that presses, releases and clicks audibly.</summary>
    public static Button Pressable(this Graphic face, string name) =>
        face.Solid().Named(name).Add(new Button()).With(new ButtonAnimation(), new ButtonClickSound());

    /// <summary>A slab to press, with its contents in a centred row on its face.</summary>
    public static Button PushButton(string name, Tone tone, float width, float height, params Component[] contents) =>
        Slab(tone, Theme.ButtonShape).Sized(width, height).Pressable(name)
            .Holding(Row(12, contents).Named("Face").Stretch(0, 0, 0, Theme.ButtonShape.Lip));

    /// <summary>A button with a caption, and an icon before it when one is named.</summary>
    public static Button TextButton(string name, Tone tone, string sid, float width, float height = 112, string? icon = null)
    {
        float room = width - 48;
        float iconSize = height * 0.56f;
        Label caption = Localised(sid, MathF.Min(Theme.ButtonText, height * 0.42f));
        return icon is null
            ? PushButton(name, tone, width, height, caption.Hugging(room))
            : PushButton(name, tone, width, height, Icon(icon, iconSize), caption.Hugging(room - iconSize - 12));
    }

    public static Button IconButton(string name, Tone tone, string icon, float size = IconButtonSize) =>
        PushButton(name, tone, size, size, Icon(icon, size * 0.62f));

    public static Button CloseButton(string name = "Close") => IconButton(name, Theme.Red, "UI/Close", 96);

    public static Button OnClick(this Button button, Action handler)
    {
        button.Clicked += handler;
        return button;
    }
}
