namespace Kestrel.Playtest;

/// <summary>
/// Finds what a player should never see on a canvas: a cut text, one shrunk too small to read, a raw identifier, a missing
/// glyph or picture.
/// </summary>
public static class Proofreader
{
    public static IEnumerable<string> FindFlaws(Rig rig) =>
        from canvas in Canvas.All
        from graphic in canvas.SceneObject.FindAllInChildren<Graphic>()
        where graphic.IsActiveAndEnabled
        let flaw = FlawOf(graphic, rig.Host)
        where flaw is not null
        select $"{graphic.SceneObject.Path}: {flaw}";

    private static string? FlawOf(Graphic graphic, Host host) => graphic switch
    {
        Label label when label.Text.Contains("SID_", StringComparison.OrdinalIgnoreCase) && !IsTypedByPlayer(label) =>
            $"\"{label.Text}\" is an identifier",
        Label label when label.Text.Any(letter => letter != '\n' && !host.Typeface.HasGlyph(letter)) =>
            $"the font lacks a letter of \"{label.Text}\"",
        Label { Layout.Overflows: true } label when !IsTypedByPlayer(label) => $"\"{label.Text}\" overflows its box",
        Label label when label.Layout.FontSize < KT.Scenes.Theme.SmallText && !IsTypedByPlayer(label) =>
            $"\"{label.Text}\" shrinks to {label.Layout.FontSize}, too small to read",
        Image { Sprite: { Model: null } sprite } when !DrawnFiles(host.Content).Contains(sprite.File) => $"{sprite.File} is missing",
        _ => null,
    };

    private static HashSet<string> DrawnFiles(ContentFiles content) =>
        content.Derive("sprites", () => content.List("sprites").ToHashSet());

    /// <summary>A name may be anything, and is cut short with an ellipsis where it is too wide.</summary>
    private static bool IsTypedByPlayer(Label label) =>
        label.SceneObject.FindInParents<TextField>() is not null || label.Text == KTGameInstance.GetUserName();
}
