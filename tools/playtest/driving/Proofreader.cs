namespace Kestrel.Playtest;

/// <summary>
/// Finds what a player should never see on a canvas: a cut text, one shrunk too small to read or crowding the window's
/// edge, a raw identifier, a missing glyph or picture.
/// </summary>
public static class Proofreader
{
    /// <param name="atRest">
    /// Whether the screen has stopped moving, so that a text near the window's edge has not merely slid past it.
    /// </param>
    public static IEnumerable<string> FindFlaws(Rig rig, bool atRest = false) =>
        from canvas in Canvas.All
        from graphic in canvas.SceneObject.FindAllInChildren<Graphic>()
        where graphic.IsActiveAndEnabled
        let flaw = FlawOf(graphic, rig.Host)
            ?? (atRest && graphic is Label label && CrowdsTheEdge(label, rig.Host.Typeface)
                ? $"\"{label.Text}\" is at the window's edge"
                : null)
        where flaw is not null
        select $"{graphic.SceneObject.Path}: {flaw}";

    private static string? FlawOf(Graphic graphic, Host host) => graphic switch
    {
        Label label when label.Text.Contains("SID_", StringComparison.OrdinalIgnoreCase) && !IsTypedByPlayer(label) =>
            $"\"{label.Text}\" is an identifier",
        Label label when label.Text.Any(letter => letter != '\n' && !host.Typeface.HasGlyph(letter)) =>
            $"the font lacks a letter of \"{label.Text}\"",
        Label { Layout.Overflows: true } label when !IsTypedByPlayer(label) => $"\"{label.Text}\" overflows its box",
        Label label when label.Layout.FontSize < KT.Scenes.Theme.SmallText && !IsTypedByPlayer(label)
                && !Nicknames(host.Content).Contains(label.Text) =>
            $"\"{label.Text}\" shrinks to {label.Layout.FontSize}, too small to read",
        Image { Sprite: { Model: null } sprite } when !DrawnFiles(host.Content).Contains(sprite.File) => $"{sprite.File} is missing",
        _ => null,
    };

    private static HashSet<string> DrawnFiles(ContentFiles content) =>
        content.Derive("sprites", () => content.List("sprites").ToHashSet());

    /// <summary>The bots' names, some of them long on purpose, which shrink to fit where they are shown.</summary>
    private static HashSet<string> Nicknames(ContentFiles content) =>
        content.Derive("nickname set", () => RandomNames.Names(content).ToHashSet());

    /// <summary>
    /// Whether a text that can be seen comes nearer to the window's edge than a gap. A text in a scrolling list may pass
    /// under the edge, and one in the world goes where its hero does.
    /// </summary>
    private static bool CrowdsTheEdge(Label label, ITypeface typeface)
    {
        if (label.Text.Length == 0 || label.SceneObject.FindInParents<Clip>() is not null
            || label.SceneObject.FindInParents<Canvas>() is { InWorld: true })
            return false;

        TextLayout layout = label.Layout;
        RectTransform box = label.RectTransform;
        var size = new Vector2(
            MathF.Min(box.Size.X, layout.Lines.Max(line => typeface.Measure(line)) * layout.FontSize), layout.Height);
        var corner = new Vector2(
            box.Min.X + TextLayout.Indent(label.Align, box.Size.X - size.X), box.Min.Y + (box.Size.Y - size.Y) / 2);
        Matrix3x2 toScreen = Canvas.ElementToScreen(label.Transform);
        Vector2[] corners =
        [
            .. new[] { corner, corner + size, corner with { X = corner.X + size.X }, corner with { Y = corner.Y + size.Y } }
                .Select(point => Vector2.Transform(point, toScreen)),
        ];

        bool seen = corners.Any(point => point.X >= 0 && point.Y >= 0 && point.X <= Screen.Width && point.Y <= Screen.Height);
        float room = corners.Min(point => MathF.Min(
            MathF.Min(point.X, Screen.Width - point.X), MathF.Min(point.Y, Screen.Height - point.Y)));
        return seen && room < KT.Scenes.Theme.Gap;
    }

    /// <summary>A name may be anything, and is cut short with an ellipsis where it is too wide.</summary>
    private static bool IsTypedByPlayer(Label label) =>
        label.SceneObject.FindInParents<TextField>() is not null || label.Text == KTGameInstance.GetUserName();
}
