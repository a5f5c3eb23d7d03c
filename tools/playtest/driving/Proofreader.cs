namespace Kestrel.Playtest;

/// <summary>
/// Finds what a player should never see on a canvas: a cut text, one shrunk too small to read or crowding the window's
/// edge, a raw identifier, a missing glyph or picture, and anything that matters hidden by the notice over every scene.
/// </summary>
public static class Proofreader
{
    /// <summary>How far a text's outline reaches beyond its letters, in font sizes.</summary>
    private const float TextInk = 0.105f;

    /// <summary>What is left at least between the outlines of a text and of its slab.</summary>
    private const float SlabRoom = 8;

    /// <param name="atRest">
    /// Whether the screen has stopped moving, so that a text near the window's edge, or the notice, has not merely slid past.
    /// </param>
    public static IEnumerable<string> FindFlaws(Rig rig, bool atRest = false) =>
        FlawsOfEachGraphic(rig, atRest).Concat(atRest ? NoticeCover.FindFlaws(rig.Host.Typeface) : []);

    private static IEnumerable<string> FlawsOfEachGraphic(Rig rig, bool atRest) =>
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
        Label label when PressesItsSlab(label, host.Typeface) => $"\"{label.Text}\" presses against the sides of its slab",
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

        (Vector2 corner, Vector2 size) = Letters(label, typeface);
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

    /// <summary>Where the letters of a text stand in its box, which may be wider: their bottom left corner and size.</summary>
    internal static (Vector2 Corner, Vector2 Size) Letters(Label label, ITypeface typeface)
    {
        TextLayout layout = label.Layout;
        RectTransform box = label.RectTransform;
        var size = new Vector2(
            MathF.Min(box.Size.X, layout.Lines.Max(line => typeface.Measure(line)) * layout.FontSize), layout.Height);
        var corner = new Vector2(
            box.Min.X + TextLayout.Indent(label.Align, box.Size.X - size.X), box.Min.Y + (box.Size.Y - size.Y) / 2);
        return (corner, size);
    }

    /// <summary>
    /// Whether the ink of a text comes nearer to the outline of the slab that it is drawn on than a few units, so that the
    /// two outlines run into each other.
    /// </summary>
    private static bool PressesItsSlab(Label label, ITypeface typeface)
    {
        if (label.Text.Length == 0 || label.Ink.A == 0 || IsTypedByPlayer(label) || SlabUnder(label) is not { } slab)
            return false;

        TextLayout layout = label.Layout;
        RectTransform box = label.RectTransform;
        float width = MathF.Min(box.Size.X, layout.Lines.Max(line => typeface.Measure(line)) * layout.FontSize);
        float left = box.Min.X + TextLayout.Indent(label.Align, box.Size.X - width);
        float middle = box.Min.Y + box.Size.Y / 2;
        Matrix3x2 toScreen = Canvas.ElementToScreen(label.Transform);
        Vector2 from = Canvas.ScreenToElement(slab.Transform, Vector2.Transform(new Vector2(left, middle), toScreen));
        Vector2 to = Canvas.ScreenToElement(slab.Transform, Vector2.Transform(new Vector2(left + width, middle), toScreen));

        // A text that hangs beside a small slab, as a percentage by a bar's handle, is not drawn on it.
        RectTransform face = slab.RectTransform;
        Vector2 centre = (from + to) / 2;
        if (centre.X < face.Min.X || centre.X > face.Max.X || centre.Y < face.Min.Y || centre.Y > face.Max.Y)
            return false;

        float ink = TextInk * layout.FontSize + slab.Shape!.Outline;
        float room = MathF.Min(MathF.Min(from.X, to.X) - face.Min.X, face.Max.X - MathF.Max(from.X, to.X)) - ink;
        return room < SlabRoom;
    }

    /// <summary>The nearest outlined slab among the text's parents.</summary>
    private static Image? SlabUnder(Label label)
    {
        for (Transform? at = label.Transform.Parent; at is not null && at.SceneObject.Find<Canvas>() is null; at = at.Parent)
        {
            if (at.SceneObject.Find<Image>() is { Shape: { Outline: > 0, Hollow: false } } slab)
                return slab;
        }

        return null;
    }

    /// <summary>A name may be anything, and is cut short with an ellipsis where it is too wide.</summary>
    private static bool IsTypedByPlayer(Label label) =>
        label.SceneObject.FindInParents<TextField>() is not null || label.Text == KTGameInstance.GetUserName();
}
